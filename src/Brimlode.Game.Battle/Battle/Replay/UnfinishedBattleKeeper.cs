using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Keeps the battle in the store when its opening skill offer comes up and at the start of every player turn, so that
/// closing the window (or losing the machine) mid-battle can be continued from the end of the last volley, and a
/// battle closed on its first pick is not lost with its energy; drops it once the battle ends. Leaving the battle for
/// home drops it too (<see cref="Hud.BattleExit"/>). A clean close has nothing left to write: the turn the window
/// closed in is already kept.
/// </summary>
public sealed class UnfinishedBattleKeeper : Component
{
    sealed class State
    {
        public bool enabled = true;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>Off for battles a developer aid changes: their recording would not play the same again.</summary>
    public static bool Enabled { get => state.Value.enabled; set => state.Value.enabled = value; }

    public BattleRecorder recorder;

    public override void Start()
    {
        GameController.Instance.playerTurnStarted += Keep;
        GameController.Instance.battleEnded += UnfinishedBattle.Drop;
        if (SelectSkillController.HasInstance) SelectSkillController.Instance.offered += KeepOpeningOffer;
    }

    public override void OnDestroy()
    {
        if (!GameController.HasInstance) return;
        GameController.Instance.playerTurnStarted -= Keep;
        GameController.Instance.battleEnded -= UnfinishedBattle.Drop;
        if (SelectSkillController.HasInstance) SelectSkillController.Instance.offered -= KeepOpeningOffer;
    }

    /// <summary>The first pick, before anything was answered: continuing stops at the same offer, still open.</summary>
    void KeepOpeningOffer()
    {
        if (SelectSkillController.Instance.isSelectFirstTime && recorder?.recording.inputs.Count == 0) Keep();
    }

    void Keep()
    {
        // While a continued battle is played again up to where it was left, what it would keep is kept already.
        if (ResumePlayer.InProgress || recorder == null) return;
        var kept = new UnfinishedBattle
        {
            recording = recorder.recording, frame = recorder.Frame, round = GameController.Instance.currentRound + 1,
            digest = BattleDigest.Compute(),
        };
        kept.Keep();
        Log.Info($"Battle kept for continuing: chapter {kept.Chapter}, round {kept.round}, frame {kept.frame}");
    }
}
