using System.Diagnostics;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Dev;

/// <summary>
/// Plays a battle through the real loop: on each player turn it aims at the monster nearest the hero (with a
/// little seeded jitter), picks the first skill offered once the offer has settled, and takes a revive when the
/// policy allows and the gems are there, else declines it at once. Runs on unscaled time so it can answer popups
/// that stop the game.
/// </summary>
public sealed class AutoplayBot : Component
{
    public const string Option = "autoplay";

    public bool takeRevives = true;
    /// <summary>The run's seed, for the summary line.</summary>
    public int seed;
    /// <summary>Ends the run once the summary is out ("--autoplay" with no frame count).</summary>
    public bool quitWhenDone;
    /// <summary>Seconds a skill offer stays open before the bot picks, so its reveal can play.</summary>
    public float pickDelay = 0.4f;
    float offerOpenFor;
    bool reported;
    readonly Stopwatch playing = Stopwatch.StartNew();

    public override void Start() => GameController.Instance.battleEnded += Report;

    public override void OnDestroy()
    {
        if (GameController.HasInstance) GameController.Instance.battleEnded -= Report;
    }

    /// <summary>The summary is taken the moment the battle ends, so a replay of it prints the same line.</summary>
    void Report()
    {
        if (reported) return;
        reported = true;
        Log.Info("Autoplay: " + BattleSummary.Take(seed, playing.Elapsed.TotalSeconds));
        if (quitWhenDone) GameApp.RequestQuit();
    }

    public override void Update()
    {
        var game = GameController.Instance;
        // A continued battle is played again up to where it was left before the bot has it.
        if (game.gameState == GameState.GameOver || ResumePlayer.InProgress) return;
        if (AnswerSkillOffer() || AnswerRevive()) return;
        if (game.gameState == GameState.WaitingPlayerAttack && !PlayerController.Instance.isDie) Fire(game);
    }

    bool AnswerSkillOffer()
    {
        if (!SelectSkillController.HasInstance) return false;
        var select = SelectSkillController.Instance;
        if (!select.IsOpen || select.listOffer.Count == 0) { offerOpenFor = 0; return false; }
        offerOpenFor += Time.unscaledDeltaTime;
        if (offerOpenFor < pickDelay) return true;
        offerOpenFor = 0;
        select.SelectSkillDone(select.listOffer[0].skillType);
        return true;
    }

    bool AnswerRevive()
    {
        if (!ReviveController.HasInstance || !ReviveController.Instance.IsShown) return false;
        var revive = ReviveController.Instance;
        if (takeRevives && PlayerDataManager.Instance.playerData.gem >= ReviveController.GemCost)
            revive.ReviveWithGem();
        else revive.GameOver();
        return true;
    }

    void Fire(GameController game)
    {
        var player = PlayerController.Instance;
        Vector2 from = player.transform.position;
        Vector2 target = NearestMonster(from) ?? from + new Vector2(0, 5f);
        Vector2 aim = target - from;
        float angle = MathF.Atan2(aim.Y, aim.X) + GameRandom.Range(-0.05f, 0.05f);
        // Never flatter than 10° above the horizon: a flat shot only rolls along the bottom.
        angle = Math.Clamp(angle, 10f * MathF.PI / 180f, 170f * MathF.PI / 180f);
        game.WaitingPlayerAttackSuccess(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    static Vector2? NearestMonster(Vector2 from)
    {
        Vector2? best = null;
        float bestDist = float.MaxValue;
        foreach (var e in EnemyController.Instance.listEnemyActive)
        {
            if (!e.isActiveAndEnabled) continue;
            float d = Vector2.DistanceSquared(from, e.transform.position);
            if (d < bestDist) { bestDist = d; best = e.transform.position; }
        }
        return best;
    }
}
