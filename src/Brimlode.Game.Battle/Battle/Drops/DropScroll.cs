using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Battle.Drops;

/// <summary>An upgrade scroll of one equipment slot; already recorded when it dropped.</summary>
public sealed class DropScroll : DropObject
{
    public SpriteRenderer scrollIcon;

    public void SetUp(ItemType itemType) => scrollIcon.sprite = ItemDataManager.Instance.GetScollSprite(itemType);

    public override void Move() => FlyToPlayer(0.3f);
}
