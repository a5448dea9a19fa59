using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Autoplay;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Every battle is recorded as it is played ("--record FILE" also saves it); "--replay FILE" plays a recording
/// again in a battle of its own, with the recorded profile in memory, never the player's.
/// </summary>
public static class ReplaySwitch
{
    public const string RecordOption = "record", ReplayOption = "replay";

    static bool installed;
    static BattleRecording pending;
    static BattleRecording starting;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        SceneManager.sceneBuilding += name =>
        {
            if (name != BattleScene.Name) return;
            if (pending != null) GameRandom.Restore(pending.seed, pending.draws);
            var data = PlayerDataManager.Instance.playerData;
            starting = new BattleRecording
            {
                seed = GameRandom.LastSeed, draws = GameRandom.DrawsSinceSeed, contentVersion = ContentVersion.Current,
                chapter = data.currentChapterSelected, profile = PlayerDataStore.ToJson(data),
            };
        };
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name != BattleScene.Name) return;
            if (pending != null)
            {
                var player = new GameObject("ReplayPlayer").AddComponent<ReplayPlayer>();
                player.recording = pending;
                player.quitWhenDone = GameApp.Options.frames == null;
                pending = null;
                return;
            }
            var recorder = new GameObject("BattleRecorder").AddComponent<BattleRecorder>();
            recorder.recording = starting;
            recorder.path = GameApp.Options.Get(RecordOption);
        };
    }

    /// <summary>
    /// Before boot, with "--replay FILE": reads the recording, puts its profile in a store of its own and sends the
    /// run straight into its battle. A message for the player when it cannot be played, else null.
    /// </summary>
    public static string Prepare(GameOptions options)
    {
        if (!options.Has(ReplayOption)) return null;
        var recording = BattleRecording.Read(options.Get(ReplayOption), ContentVersion.Current, out string error);
        if (recording == null) return error;
        Begin(recording);
        options.sceneName = BattleScene.Name;
        return null;
    }

    /// <summary>Plays a recording headless, as the autoplay runner plays the bot: its summary and final digest.</summary>
    public static (BattleSummary summary, string digest) Play(BattleRecording recording, float maxSimulatedSeconds = 3600f)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        GameApp.RegisterScenes();
        Begin(recording);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        SceneManager.LoadScene(BattleScene.Name);
        var game = GameController.Instance;
        var player = World.FindObjectOfType<ReplayPlayer>();
        bool ended = EngineLoop.AdvanceUntil(() => game.gameState == GameState.GameOver, maxSimulatedSeconds, AutoplayRunner.FrameSeconds);
        var result = (BattleSummary.Take(recording.seed, clock.Elapsed.TotalSeconds, stalled: !ended), player.Digest);
        EngineLoop.Reset();
        return result;
    }

    /// <summary>The next battle scene plays this recording, from a profile store of its own.</summary>
    public static void Begin(BattleRecording recording)
    {
        Prefs.Current = new PreferenceStore();
        Prefs.SetString(PlayerDataStore.Key, recording.profile);
        PlayerDataManager.Instance.GetPlayerData();
        PlayerDataManager.Instance.playerData.currentChapterSelected = recording.chapter;
        pending = recording;
    }
}
