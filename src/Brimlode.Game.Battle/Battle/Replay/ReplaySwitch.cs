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
        public UnfinishedBattle resuming;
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
            if (S.resuming?.recording is { } left) GameRandom.Restore(left.seed, left.draws);
            var data = PlayerDataManager.Instance.playerData;
            S.starting = new BattleRecording
            {
                seed = GameRandom.LastSeed, draws = GameRandom.DrawsSinceSeed, contentVersion = ContentVersion.Current,
                chapter = data.currentChapterSelected, profile = S.resuming?.recording.profile ?? PlayerDataStore.ToJson(data),
                firstSkillOffer = S.resuming?.recording.firstSkillOffer ?? !Prefs.HasKey(Skills.SkillController.FirstSkillKey),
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
            if (UnfinishedBattleKeeper.Enabled) recorder.AddComponent<UnfinishedBattleKeeper>().recorder = recorder;
            if (S.resuming != null)
            {
                var resume = new GameObject("ResumePlayer").AddComponent<ResumePlayer>();
                resume.kept = S.resuming;
                resume.whenDone = CaughtUp;
                S.resuming = null;
            }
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

    /// <summary>
    /// The next battle scene continues this unfinished battle: the hero is made again from the profile the battle began
    /// with (its energy was paid then), in the player's own store, and the battle is played again up to where it was left.
    /// </summary>
    public static void Continue(UnfinishedBattle kept)
    {
        Prefs.SetString(PlayerDataStore.Key, kept.recording.profile);
        PlayerDataManager.Instance.GetPlayerData();
        PlayerDataManager.Instance.playerData.currentChapterSelected = kept.Chapter;
        DeviceAsRecorded(kept.recording);
        S.resuming = kept;
    }

    /// <summary>A continued battle that did not come back as it was left ends as leaving it would, with a word why.</summary>
    static void CaughtUp(string problem)
    {
        if (problem == null) return;
        UnfinishedBattle.Drop();
        Hud.GameUIController.Instance.ShowCannotContinue(problem);
    }

    /// <summary>The next battle scene plays this recording, from a profile store of its own.</summary>
    public static void Begin(BattleRecording recording)
    {
        Prefs.Current = new PreferenceStore();
        Prefs.SetString(PlayerDataStore.Key, recording.profile);
        PlayerDataManager.Instance.GetPlayerData();
        PlayerDataManager.Instance.playerData.currentChapterSelected = recording.chapter;
        DeviceAsRecorded(recording);
        S.pending = recording;
    }

    /// <summary>What the device held that the battle reads: whether its first skill offer was still to come.</summary>
    static void DeviceAsRecorded(BattleRecording recording)
    {
        if (recording.firstSkillOffer == true) Prefs.DeleteKey(Skills.SkillController.FirstSkillKey);
        else if (recording.firstSkillOffer == false) Prefs.SetInt(Skills.SkillController.FirstSkillKey, 1);
    }
}
