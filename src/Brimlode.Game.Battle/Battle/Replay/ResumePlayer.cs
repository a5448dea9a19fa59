using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Brings a continued battle back to where it was left: gives its recorded inputs at their frames while the engine
/// hurries (silently, the player's own input held back), and stops at the kept frame, where the battle's state must
/// match the kept digest. Then the player has the battle, at the start of the turn the window closed in (or at the
/// opening skill offer, for a battle closed before its first pick).
/// </summary>
public sealed class ResumePlayer : Component
{
    sealed class State
    {
        public bool inProgress;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>A continued battle is still being played again: nobody else gives input meanwhile.</summary>
    public static bool InProgress { get => state.Value.inProgress; private set => state.Value.inProgress = value; }

    public UnfinishedBattle kept;
    /// <summary>Called once caught up: null when the battle stands as it was kept, else why it does not.</summary>
    public Action<string> whenDone;
    int firstFrame, next;
    bool effectsWereOn, done;

    int Frame => Time.scaledFrameCount - firstFrame;

    public override void Awake()
    {
        firstFrame = Time.scaledFrameCount;
        InProgress = true;
        EngineLoop.Hurrying = true;
        effectsWereOn = AudioOutput.EffectsOn;
        AudioOutput.EffectsOn = false;
    }

    public override void Start()
    {
        GameController.Instance.playerTurnStarted += OnTurn;
        GameController.Instance.battleEnded += OnEnded;
        if (SelectSkillController.HasInstance) SelectSkillController.Instance.offered += OnOffer;
    }

    public override void Update()
    {
        if (done || GameController.Instance.gameState == GameState.GameOver) return;
        var inputs = kept.recording.inputs;
        while (next < inputs.Count && inputs[next].frame <= Frame) ReplayPlayer.Give(inputs[next++]);
    }

    void OnTurn()
    {
        if (Frame < kept.frame) return;
        bool same = Frame == kept.frame && next == kept.recording.inputs.Count && BattleDigest.Compute() == kept.digest;
        Done(same ? null : NotTheSame);
    }

    const string NotTheSame = "The battle left unfinished last time did not play out the same way again, so it could not be continued.";

    // A battle kept at its opening offer stops at that offer: at another frame it is not the same battle.
    void OnOffer()
    {
        if (kept.recording.inputs.Count > 0 || !SelectSkillController.Instance.isSelectFirstTime) return;
        Done(Frame == kept.frame && BattleDigest.Compute() == kept.digest ? null : NotTheSame);
    }

    void OnEnded() => Done("The battle left unfinished last time ended while it was being played again, so it could not be continued.");

    void Done(string problem)
    {
        if (done) return;
        done = true;
        EngineLoop.Hurrying = false;
        AudioOutput.EffectsOn = effectsWereOn;
        InProgress = false;
        if (problem != null) Log.Warning(problem);
        whenDone?.Invoke(problem);
        Destroy(gameObject);
    }

    public override void OnDestroy()
    {
        if (!done)
        {
            // Left mid-way (the scene went away): the engine must not keep hurrying.
            done = true;
            EngineLoop.Hurrying = false;
            AudioOutput.EffectsOn = effectsWereOn;
            InProgress = false;
        }
        if (!GameController.HasInstance) return;
        GameController.Instance.playerTurnStarted -= OnTurn;
        GameController.Instance.battleEnded -= OnEnded;
        if (SelectSkillController.HasInstance) SelectSkillController.Instance.offered -= OnOffer;
    }
}
