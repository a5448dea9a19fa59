using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Every battle is recorded as it is played ("--record FILE" also saves it); "--replay FILE" plays a recording
/// again in a battle of its own, with the recorded profile in memory, never the player's.
/// </summary>
public static class ReplaySwitch
{
    public const string RecordOption = "record", ReplayOption = "replay";

    sealed class State
    {
        public bool installed;
        public BattleRecording pending;
        public BattleRecording starting;
        public string recordTo;
        public Action whenReplayed;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    /// <summary>
    /// This run's wishes: where each battle's recording is saved ("--record FILE"; null keeps it in memory only), and
    /// what a finished replay does next (null: nothing).
    /// </summary>
    public static void Configure(string recordFile, Action afterReplay)
    {
        S.recordTo = recordFile;
        S.whenReplayed = afterReplay;
    }

    public static void Install()
    {
        if (S.installed) return;
        S.installed = true;
        SceneManager.sceneBuilding += name =>
        {
            if (name != BattleScene.Name) return;
            if (S.pending != null) GameRandom.Restore(S.pending.seed, S.pending.draws);
            var data = PlayerDataManager.Instance.playerData;
            S.starting = new BattleRecording
            {
                seed = GameRandom.LastSeed, draws = GameRandom.DrawsSinceSeed, contentVersion = ContentVersion.Current,
                chapter = data.currentChapterSelected, profile = PlayerDataStore.ToJson(data),
            };
        };
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name != BattleScene.Name) return;
            if (S.pending != null)
            {
                var player = new GameObject("ReplayPlayer").AddComponent<ReplayPlayer>();
                player.recording = S.pending;
                player.whenDone = S.whenReplayed;
                S.pending = null;
                return;
            }
            var recorder = new GameObject("BattleRecorder").AddComponent<BattleRecorder>();
            recorder.recording = S.starting;
            recorder.path = S.recordTo;
        };
    }

    /// <summary>
    /// Before boot, with "--replay FILE": reads the recording and puts its profile in a store of its own, so that the
    /// next battle plays it (the caller opens that battle). A message for the player when it cannot be played, else null.
    /// </summary>
    public static string Prepare(string file)
    {
        var recording = BattleRecording.Read(file, ContentVersion.Current, out string error);
        if (recording == null) return error;
        Begin(recording);
        return null;
    }

    /// <summary>The next battle scene plays this recording, from a profile store of its own.</summary>
    public static void Begin(BattleRecording recording)
    {
        Prefs.Current = new PreferenceStore();
        Prefs.SetString(PlayerDataStore.Key, recording.profile);
        PlayerDataManager.Instance.GetPlayerData();
        PlayerDataManager.Instance.playerData.currentChapterSelected = recording.chapter;
        S.pending = recording;
    }
}
