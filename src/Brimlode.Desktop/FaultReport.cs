using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Replay;

namespace Brimlode.Desktop;

/// <summary>
/// A player's game keeps going past one broken object: each fault goes to the log once (a fault in an update
/// would otherwise repeat every frame), with its stack so it can be fixed. The first time a fault hits a battle,
/// a fault file and the battle's recording so far are left in the data folder's "faults" folder, so the crash can
/// be played again with --replay.
/// </summary>
public static class FaultReport
{
    static readonly HashSet<string> seen = new();
    static readonly HashSet<BattleRecorder> kept = new();
    static string folder;

    public static void Install(string dataDir)
    {
        folder = dataDir == null ? null : Path.Combine(dataDir, "faults");
        Faults.Handler = Report;
    }

    static void Report(Exception e)
    {
        string site = e.GetType().FullName + " at " + (e.StackTrace ?? "").Split('\n')[0].Trim();
        if (!seen.Add(site)) return;
        Log.Error("Something went wrong and was skipped: " + e);
        if (BattleRecorder.Current is BattleRecorder recorder && folder != null && kept.Add(recorder)) KeepBattle(recorder, e);
    }

    static void KeepBattle(BattleRecorder recorder, Exception e)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, $"fault-{stamp}.txt"), e.ToString());
            string replay = Path.Combine(folder, $"fault-{stamp}-replay.json");
            recorder.Save(replay);
            Log.Info($"The battle so far is kept in {replay}: --replay plays it again.");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the fault and its battle in {folder}: {io.Message}");
        }
    }
}
