using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The ranger: a single arrow on odd turns, a volley of three on even ones; hops away in a cloud of smoke.</summary>
public sealed class BossArcher : EnemyBoss
{
    public const int VolleyShots = 3;
    public Transform shotPostion;
    public GameObject smoke;

    public override void MoveJump() => StartMove(IEMoveToBossPoint(EnemyAnim.CastSpell, true, 1f, () => smoke?.SetActive(true)));

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (!CheckCanAttack()) TurnSuccess();
        else if (turn % 2 == 1) Run(IEShoot(shotPostion, 0.3f));
        else Run(IEAttackMultiShot());
    }

    IEnumerator IEAttackMultiShot()
    {
        Trigger(EnemyAnim.MultiProjectile);
        for (int i = 0; i < VolleyShots; i++)
        {
            yield return WaitForSecondCache.GetWFSCache(0.25f);
            PlayShotClip();
            FireProjectile(shotPostion);
        }
        yield return WaitForSecondCache.GetWFSCache(0.1f);
        TurnSuccess();
    }
}
