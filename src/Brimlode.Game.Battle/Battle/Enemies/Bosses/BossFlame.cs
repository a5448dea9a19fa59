/*
 * Runs a boss that shoots on its turn and changes place through a portal. StartTurn goes on to
 * Attack only if the boss can act, and Attack either shoots or ends the turn at once. A move is a
 * coroutine that waits, picks a free point and starts a chain of tweens, whose last callback
 * reports the move done.
 */
using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The fire-maned boss: turns to the hero to shoot, and travels by spinning down into a portal and up out of another.</summary>
public sealed class BossFlame : EnemyBoss
{
    public Transform shotPositon;
    public GameObject portalFx;

    public override void Move() => MoveTeleportWithPortal();

    public override void StartTurn()
    {
        base.StartTurn();
        if (CheckCanStartTurn()) Attack();
    }

    public override void Attack()
    {
        if (!CheckCanAttack())
        {
            TurnSuccess();
            return;
        }
        RotationToPlayer();
        Run(IEShoot(shotPositon, 0.3f));
    }

    public void MoveTeleportWithPortal() => StartMove(IEPortal());

    IEnumerator IEPortal()
    {
        yield return WaitForSecondCache.GetWFSCache(MoveDelay);
        var points = LevelController.Instance.GetListMovePointAvailableForBoss();
        // With no free point the boss stays put but must still report its move.
        if (points.Count == 0)
        {
            MoveSuccess();
            yield break;
        }
        Vector2 to = points[GameRandom.Range(0, points.Count)].position;
        portalFx?.SetActive(true);
        Trigger(EnemyAnim.Spin);
        // The coroutine ends here; the callbacks carry on, shrinking for 0.5 s and growing for 0.5
        // s.
        enemyBody.TweenScale(Vector2.Zero, 0.5f).OnComplete(() =>
        {
            // Clears the lean that RotationToPlayer gave the body when shooting.
            ResetInitRotation();
            Trigger(EnemyAnim.Spin);
            // Moved while the body is at zero scale, so the jump isn't seen.
            transform.position = to;
            // Switching off first makes the next call a fresh activation for the arrival.
            portalFx?.SetActive(false);
            portalFx?.SetActive(true);
            enemyBody.TweenScale(Vector2.One, 0.5f).OnComplete(() =>
            {
                MoveSuccess();
                portalFx?.SetActive(false);
            });
        });
    }
}
