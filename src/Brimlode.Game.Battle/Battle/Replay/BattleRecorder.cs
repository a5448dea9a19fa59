using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Writes down a battle as it is played: where its random source stood when it began, and every input at the frame
/// it took effect. With a file to write to, the recording is saved when the battle ends or is left; without one it
/// is kept only so that a fault can leave it behind (<see cref="Current"/>).
/// </summary>
public sealed class BattleRecorder : Component
{
    /// <summary>The recorder of the battle being played, if any.</summary>
    public static BattleRecorder Current { get => S.current; private set => S.current = value; }

    sealed class State
    {
        public BattleRecorder current;
        public BattleRecording lastFinished;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public BattleRecording recording;
    /// <summary>Where the recording goes when the battle is over; null keeps it in memory.</summary>
    public string path;
    int firstFrame;
    bool saved;

    /// <summary>
    /// Frames of moving game time since the battle scene opened, the same whichever component's turn in the frame it
    /// is: a pause or a video, however long, adds none.
    /// </summary>
    int frame => Time.scaledFrameCount - firstFrame;

    /// <summary>Battle frames played so far, counted as the inputs are.</summary>
    public int Frame => frame;

    /// <summary>The recording of the last battle that reached its end.</summary>
    public static BattleRecording LastFinished { get => S.lastFinished; private set => S.lastFinished = value; }

    public override void Awake()
    {
        Current = this;
        firstFrame = Time.scaledFrameCount;
    }

    public override void Start()
    {
        GameController.Instance.volleyFired += OnFire;
        GameController.Instance.battleEnded += Finish;
        if (SelectSkillController.HasInstance)
        {
            SelectSkillController.Instance.skillPicked += OnPick;
            SelectSkillController.Instance.rerolled += OnReroll;
        }
        if (ReviveController.HasInstance) ReviveController.Instance.answered += OnRevive;
        if (BoosterController.HasInstance) BoosterController.Instance.taken += OnBooster;
    }

    void OnFire(Vector2 direction)
    {
        var input = Add(BattleInputKind.Fire);
        input.x = direction.X;
        input.y = direction.Y;
        input.angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
    }

    void OnPick(SkillType skill) => Add(BattleInputKind.Pick).skill = (int)skill;
    void OnReroll() => Add(BattleInputKind.Reroll);
    void OnRevive(string answer) => Add(BattleInputKind.Revive, answer);
    void OnBooster(string booster) => Add(BattleInputKind.Booster, booster);

    /// <summary>A new input of this frame, at the random source's current draw count.</summary>
    BattleInput Add(BattleInputKind kind, string option = null)
    {
        var input = new BattleInput { frame = frame, draws = GameRandom.DrawsSinceSeed, kind = kind, option = option };
        recording.inputs.Add(input);
        return input;
    }

    void Finish()
    {
        if (saved) return;
        saved = true;
        recording.summary = BattleSummary.Take(recording.seed, 0).Replayable;
        recording.digest = BattleDigest.Compute();
        LastFinished = recording;
        if (path != null) Save(path);
    }

    public void Save(string file)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Brimlode.Engine.Storage.WholeFile.WriteText(file, recording.ToJson());
            Log.Info("Battle recorded to " + file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the battle recording {file}: {e.Message}");
        }
    }

    public override void OnDestroy()
    {
        if (GameController.HasInstance)
        {
            GameController.Instance.volleyFired -= OnFire;
            GameController.Instance.battleEnded -= Finish;
        }
        if (SelectSkillController.HasInstance)
        {
            SelectSkillController.Instance.skillPicked -= OnPick;
            SelectSkillController.Instance.rerolled -= OnReroll;
        }
        if (ReviveController.HasInstance) ReviveController.Instance.answered -= OnRevive;
        if (BoosterController.HasInstance) BoosterController.Instance.taken -= OnBooster;
        // A battle left before its end is still worth keeping when a file was asked for.
        if (!saved && path != null) Save(path);
        if (Current == this) Current = null;
    }
}
