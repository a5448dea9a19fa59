using Brimlode.Engine.Tweening;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>When it falls it throws two seeds to free tiles, and each becomes a cobra with half its hit points and damage.</summary>
public sealed class MonsterGorgon : CloseMonster
{
    public const int MaxSplits = 2;
    public EnemyName summonName = EnemyName.Cobra;

    public override void Die()
    {
        if (isDie) return;
        Split();
        base.Die();
    }

    void Split()
    {
        var free = GameController.Instance.listMapTileAvailable;
        int n = Math.Min(free.Count, MaxSplits);
        // The gorgon is back in the pool before the seeds land: take what the cobras inherit now.
        int hp = maxHP / 2, dmg = damage / 2;
        var name = summonName;
        for (int i = 0; i < n; i++)
        {
            var tile = Summoning.TakeTile(free, GameRandom.Range(0, free.Count));
            var orb = NPoolController.Instance.GetPooledObject(Summoning.Orb, transform.position);
            orb.transform.TweenJump(tile.position, 2f, 1, 1f).OnComplete(() =>
            {
                Summoning.Place(name, tile.position, hp, dmg);
                NPoolController.Instance.ReleasePooledObject(orb);
            });
        }
    }
}
