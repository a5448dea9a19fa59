using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Shell.Links;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Desktop;

/// <summary>
/// A player's game keeps going past one broken object: each fault goes to the log once (a fault in an update
/// would otherwise repeat every frame), with its stack so it can be fixed, and to a report in the data folder's
/// "faults" folder, and the window tells the player where that report is. The first time a fault hits a battle,
/// the battle's recording so far is kept beside it, so the crash can be played again with --replay. A fault that
/// ends the game leaves its report and a note, and the next start tells the player about it.
/// </summary>
public static class FaultReport
{
    /// <summary>Names the report of a fault that closed the game, until the next start has told the player.</summary>
    public const string ClosedNote = "closed-by-fault.txt";

    static readonly HashSet<string> seen = new();
    static readonly HashSet<BattleRecorder> kept = new();
    static string folder;
    static bool watching;

    public static string Folder => folder;

    public static void Install(string dataDir)
    {
        folder = dataDir == null ? null : Path.Combine(dataDir, "faults");
        Faults.Handler = Report;
        if (!watching) AppDomain.CurrentDomain.UnhandledException += (_, e) => Stopped(e.ExceptionObject as Exception);
        watching = true;
        TellAboutLastClose();
    }

    static void Report(Exception e)
    {
        string site = e.GetType().FullName + " at " + (e.StackTrace ?? "").Split('\n')[0].Trim();
        if (!seen.Add(site)) return;
        Log.Error("Something went wrong and was skipped: " + e);
        string report = Write("fault", e);
        if (report == null) return;
        if (BattleRecorder.Current is BattleRecorder recorder && kept.Add(recorder)) KeepBattle(recorder, report);
        FaultNotice.Tell(FaultNotice.Skipped(report));
    }

    /// <summary>A fault nothing caught: the game ends after this, so the report and the note are written now.</summary>
    public static void Stopped(Exception e)
    {
        Console.Error.WriteLine("Brimlode stopped because of a fault: " + e);
        string report = Write("crash", e);
        if (report == null) return;
        Console.Error.WriteLine($"A report was saved in {report}.");
        try { File.WriteAllText(Path.Combine(folder, ClosedNote), Path.GetFileName(report)); }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException) { }
    }

    static void TellAboutLastClose()
    {
        if (folder == null) return;
        string note = Path.Combine(folder, ClosedNote);
        try
        {
            if (!File.Exists(note)) return;
            string name = Path.GetFileName(File.ReadAllText(note).Trim());
            File.Delete(note);
            if (name.Length > 0) FaultNotice.Tell(FaultNotice.ClosedLastTime(Path.Combine(folder, name)));
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the note of the last run's fault in {folder}: {io.Message}");
        }
    }

    /// <summary>The report's path, or null when the folder cannot be written (said in the log).</summary>
    static string Write(string kind, Exception e)
    {
        if (folder == null) return null;
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, $"{kind}-{stamp}.txt");
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{kind}-{stamp}-{n}.txt");
            File.WriteAllText(path, string.Create(CultureInfo.InvariantCulture,
                $"Brimlode {GameVersion.Text} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, {DateTime.Now:yyyy-MM-dd HH:mm:ss}\n\n{e}\n"));
            return path;
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the fault's report in {folder}: {io.Message}");
            return null;
        }
    }

    static void KeepBattle(BattleRecorder recorder, string report)
    {
        string replay = Path.ChangeExtension(report, null) + "-replay.json";
        try
        {
            recorder.Save(replay);
            Log.Info($"The battle so far is kept in {replay}: --replay plays it again.");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the fault's battle in {replay}: {io.Message}");
        }
    }
}
