using Brimlode.Engine.Tweening;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Leaps to any free tile instead of walking, and lunges at the hero from the bottom row.</summary>
public sealed class ToonSpider : Enemy
{
    /// <summary>The spider's leap lands half a unit lower than other monsters'.</summary>
    const float SpiderLanding = MeleeLandingAboveHero - 0.5f;

    public override void Reset()
    {
        base.Reset();
        isMoveLate = true;
    }

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckAtLastTile()) Run(IEAttackMelee());
        else TurnSuccess();
    }

    public override System.Collections.IEnumerator IEAttackMelee() => IELeapAtPlayer(SpiderLanding);

    public override void Move()
    {
        var free = GameController.Instance.listMapTileAvailable;
        if (!CheckCanStartTurn() || free.Count == 0)
        {
            MoveSuccess();
            return;
        }
        var tile = Summoning.TakeTile(free, GameRandom.Range(0, free.Count));
        Trigger(EnemyAnim.Jump);
        transform.TweenJump(tile.position, 2f, 1, 1f).OnComplete(() =>
        {
            Trigger(EnemyAnim.Idle);
            MoveSuccess();
        });
    }
}
