using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Drops;

/// <summary>A coin: flies to the battle's gold counter and is worth 13 gold when it arrives.</summary>
public sealed class DropGold : DropObject
{
    bool counted;

    public override void OnEnable()
    {
        base.OnEnable();
        counted = false;
        DropController.Instance.listGoldPending.Add(this);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (DropController.HasInstance) DropController.Instance.listGoldPending.Remove(this);
    }

    public override void Move()
    {
        Pop();
        transform.KillTweens();
        transform.TweenMove(GameUIController.Instance.GoldIconWorldPosition, GameRandom.Range(0.3f, 0.5f), Ease.InQuad, () =>
        {
            Count();
            NPoolController.Instance.ReleasePooledObject(gameObject);
        });
    }

    /// <summary>Counts this coin once, whether it arrived or the battle ended first.</summary>
    public void Count()
    {
        if (counted) return;
        counted = true;
        DropController.Instance.listGoldPending.Remove(this);
        DropController.Instance.IncreaseGoldGetInGame(DropController.GoldPerCoin);
    }
}
