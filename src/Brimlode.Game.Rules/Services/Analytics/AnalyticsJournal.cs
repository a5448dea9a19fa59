using Brimlode.Game.Framework;

namespace Brimlode.Game.Services.Analytics;

/// <summary>
/// Every analytics event appended as a JSON line to "analytics.jsonl" in the data folder. When the file reaches
/// its size limit it becomes "analytics.1.jsonl" (replacing the one before) and a new file starts, so the journal
/// never holds more than about twice the limit. A folder that cannot be written stops the journal with one log line;
/// the game goes on.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl", RolledFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 512 * 1024;

    public readonly string path, rolledPath;
    readonly long maxBytes;
    bool broken;

    public AnalyticsJournal(string folder, long maxBytes = DefaultMaxBytes)
    {
        path = Path.Combine(folder, FileName);
        rolledPath = Path.Combine(folder, RolledFileName);
        this.maxBytes = Math.Max(1, maxBytes);
    }

    public void Append(AnalyticsRecord record)
    {
        if (broken) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, record.ToJsonLine() + "\n");
            if (new FileInfo(path).Length >= maxBytes) File.Move(path, rolledPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            NDebug.LogError("Analytics journal stopped: " + e.Message);
        }
    }
}
