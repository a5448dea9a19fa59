using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Plays a recorded battle: each input is given at the frame it was recorded in, through the same operations the
/// player's presses reach. At the end it prints the summary line and says whether the battle ended as recorded.
/// </summary>
public sealed class ReplayPlayer : Component
{
    public BattleRecording recording;
    /// <summary>Called once the summary is out (a replay with no frame count ends the run here).</summary>
    public Action whenDone;
    public string Outcome { get; private set; }
    /// <summary>The final state's digest, taken the moment the battle ended, as the recorder took it.</summary>
    public string Digest { get; private set; }
    int firstFrame, next;
    bool drifted;

    public override void Awake() => firstFrame = Time.scaledFrameCount;

    public override void Start() => GameController.Instance.battleEnded += Finish;

    public override void OnDestroy()
    {
        if (GameController.HasInstance) GameController.Instance.battleEnded -= Finish;
    }

    public override void Update()
    {
        int frame = Time.scaledFrameCount - firstFrame;
        var game = GameController.Instance;
        if (game.gameState == GameState.GameOver) return;
        while (next < recording.inputs.Count && recording.inputs[next].frame <= frame) Give(recording.inputs[next++], game);
    }

    void Give(BattleInput input, GameController game)
    {
        long before = GameRandom.DrawsSinceSeed;
        if (!Give(input) && !drifted)
        {
            drifted = true;
            Log.Warning($"Replay: the battle drew more random numbers than the recording by frame {input.frame} ({before} drawn, {input.draws} recorded, input {next}); it will not end as recorded.");
        }
    }

    /// <summary>
    /// Gives one recorded input through the operation the player's press reaches, the random source first moved on to
    /// where it stood then; false when the battle had already drawn past that point.
    /// </summary>
    public static bool Give(BattleInput input)
    {
        var game = GameController.Instance;
        bool inStep = GameRandom.SkipTo(input.draws);
        switch (input.kind)
        {
            case BattleInputKind.Fire:
                game.WaitingPlayerAttackSuccess(new Vector2(input.x, input.y));
                break;
            case BattleInputKind.Pick:
                SelectSkillController.Instance.SelectSkillDone((SkillType)input.skill);
                break;
            case BattleInputKind.Revive when input.option == "gem":
                ReviveController.Instance.ReviveWithGem();
                break;
            case BattleInputKind.Revive when input.option == "video":
                ReviveController.Instance.RevivedByVideo();
                break;
            case BattleInputKind.Revive:
                ReviveController.Instance.GameOver();
                break;
            case BattleInputKind.Reroll:
                SelectSkillController.Instance.ResetWithAds();
                break;
            case BattleInputKind.Booster when input.option == "hp":
                BoosterController.Instance.Regen50PerentHP();
                break;
            case BattleInputKind.Booster:
                BoosterController.Instance.Add20PercentATK();
                break;
        }
        return inStep;
    }

    void Finish()
    {
        if (Outcome != null) return;
        var summary = BattleSummary.Take(recording.seed, 0);
        string digest = Digest = BattleDigest.Compute();
        bool same = recording.digest == null || (recording.digest == digest && recording.summary == summary.Replayable);
        Outcome = same ? "as recorded" : "differs from the recording";
        Log.Info("Replay: " + summary.Replayable);
        Log.Info($"Replay digest {digest}: {Outcome}" + (same ? "" : $" (recorded {recording.digest}: {recording.summary})"));
        whenDone?.Invoke();
    }
}
