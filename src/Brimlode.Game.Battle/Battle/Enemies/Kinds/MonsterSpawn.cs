/*
 * On its turn it strikes from the hero's row, passes when no tile is free, or else runs a timed
 * summoning that ends the turn itself.
 */
using System.Collections;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Calls up to two small monsters onto free tiles each turn, at half its own hit points and damage.</summary>
public sealed class MonsterSpawn : Enemy
{
    public const int MaxSummons = 2;
    public EnemyName summonName = EnemyName.ToonSpider;

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckAtLastTile()) Run(IEAttackMelee());
        else if (GameController.Instance.listMapTileAvailable.Count == 0) TurnSuccess();
        else Run(IESummon());
    }

    IEnumerator IESummon()
    {
        var free = GameController.Instance.listMapTileAvailable;
        int n = Math.Min(free.Count, MaxSummons);
        Trigger(EnemyAnim.CastSpell);
        yield return WaitForSecondCache.GetWFSCache(1f);
        // The free list is shared and may shrink during the waits, so it is checked again before
        // each pick.
        for (int i = 0; i < n && free.Count > 0; i++)
        {
            // Taking the tile before the portal's wait keeps it from being picked twice.
            var tile = Summoning.TakeTile(free, GameRandom.Range(0, free.Count));
            NPoolController.Instance.GetPooledObject(Summoning.Portal, tile.position);
            yield return WaitForSecondCache.GetWFSCache(0.3f);
            // Integer halves: 25 hit points give 12.
            Summoning.Place(summonName, tile.position, maxHP / 2, damage / 2);
        }
        TurnSuccess();
    }
}
