using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Drops;

/// <summary>An equipment item on its rarity frame; already recorded when it dropped.</summary>
public sealed class DropItem : DropObject
{
    public SpriteRenderer rarityIcon, icon;

    public void SetUp(string rarityIconSprite, string iconSprite)
    {
        rarityIcon.sprite = rarityIconSprite;
        icon.sprite = iconSprite;
    }

    public override void Move() => FlyToPlayer(0.4f);
}
