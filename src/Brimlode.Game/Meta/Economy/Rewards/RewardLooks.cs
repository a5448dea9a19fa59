/*
 * Registers a drawn recipe in SpriteBook for each reward picture, under the sprite names that
 * ItemDataManager and RewardBattlePass supply. RewardController calls RegisterAll as it wakes,
 * before it builds its popup, and ItemDataManager must be available by then. Positions and sizes
 * are fractions of the sprite, with y growing downwards, and later shapes cover earlier ones, so
 * the order of the chained calls matters. The helpers at the end draw shapes that are reused with
 * different names and colours.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Sprite recipes of the reward pictures: currencies, keys, scrolls, the random pictures and the backgrounds.</summary>
public static class RewardLooks
{
    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// Matched by index to listSpriteRarity, which needs at least as many names as there are
    /// colours here.
    /// </summary>
    static readonly string[] rarityColours = { "#8A93A8", "#3BC45E", "#3F7CF5", "#B45CF2", "#FF7A1A", "#FFD23F" };
    /// <summary>
    /// A slot left out of this table gets no scroll recipe from RegisterAll.
    /// </summary>
    static readonly (ItemType slot, string colour)[] slotColours =
    {
        (ItemType.Weapon, "#E84D4D"), (ItemType.Cloth, "#3F7CF5"), (ItemType.Wing, "#8BE3FF"),
        (ItemType.Mask, "#B45CF2"), (ItemType.Shield, "#9AA3B5"), (ItemType.Ring, "#FFD23F"),
    };

    public static void RegisterAll()
    {
        var items = ItemDataManager.Instance;
        // A size of 0.96 around the centre runs from 0.02 to 0.98, leaving a thin margin on each
        // side.
        SpriteBook.Register(new SpriteRecipe(items.rewardBg).RoundedRect(C, new Vector2(0.96f), 0.16f, Color.FromHex("#1B2233"), Color.FromHex("#5C6F99"), 0.04f));
        // One colour serves twice for each rarity: shaded for the fill and unchanged for the
        // border.
        for (int i = 0; i < rarityColours.Length; i++)
            SpriteBook.Register(new SpriteRecipe(items.listSpriteRarity[i]).RoundedRect(C, new Vector2(0.96f), 0.16f, Color.FromHex(rarityColours[i]).Shade(-0.35f), Color.FromHex(rarityColours[i]), 0.06f));
        Coin(items.goldSprite, "#FFD23F", "#E8A317");
        Gem(items.gemSprite, "#3FF2E0");
        Gem(items.mysticStoneSprite, "#F25CD8");
        SpriteBook.Register(new SpriteRecipe(items.energySprite).Polygon(Color.FromHex("#FFE14D"), Outline, 0.04f,
            new Vector2(0.58f, 0.08f), new Vector2(0.24f, 0.56f), new Vector2(0.47f, 0.56f), new Vector2(0.40f, 0.92f), new Vector2(0.76f, 0.42f), new Vector2(0.53f, 0.42f)));
        Key(items.chestOneKeySprite, "#C9D1DE");
        Key(items.chestTwoKeySprite, "#FFD23F");
        // The white arrow is a triangle whose base lies at 0.56 and a bar centred at 0.66 with
        // height 0.2, so the bar starts exactly at that base. Neither has an outline, which would
        // show as a seam between them.
        SpriteBook.Register(new SpriteRecipe(items.expSprite).Circle(C, 0.4f, Color.FromHex("#3BC45E"), Outline, 0.05f)
            .Polygon(Color.White, default, 0, new Vector2(0.5f, 0.24f), new Vector2(0.74f, 0.56f), new Vector2(0.26f, 0.56f)).Rect(new Vector2(0.5f, 0.66f), new Vector2(0.18f, 0.2f), Color.White));
        // The fourth point, at 0.68 between corners at 0.85, cuts the notch in the ribbon's lower
        // edge.
        SpriteBook.Register(new SpriteRecipe(RewardBattlePass.BattlePassSprite).Polygon(Color.FromHex("#FF7A1A"), Outline, 0.04f,
            new Vector2(0.2f, 0.15f), new Vector2(0.8f, 0.15f), new Vector2(0.8f, 0.85f), new Vector2(0.5f, 0.68f), new Vector2(0.2f, 0.85f)));
        // Names come from the same lookup RewardScroll uses to show a slot's scroll, so both sides
        // agree on them.
        foreach (var (slot, colour) in slotColours) Scroll(items.GetScollSprite(slot), colour);
        Scroll(items.randomScrollSprite, "#FFFFFF");
        // These names share one picture, a white ring above a dot, so the random slots look the
        // same.
        foreach (var name in new[] { items.randomItemSprite, items.randomWeaponSpr, items.randomRingSpr, items.randomWingSpr, items.randomMaskSpr, items.randomClothSpr, items.randomShieldSpr })
            SpriteBook.Register(new SpriteRecipe(name).RoundedRect(C, new Vector2(0.7f), 0.1f, Color.FromHex("#3B4A6B"), Outline, 0.04f).Circle(new Vector2(0.5f, 0.42f), 0.14f, default, Color.White, 0.06f).Circle(new Vector2(0.5f, 0.7f), 0.05f, Color.White));
    }

    /// <summary>
    /// The face of radius 0.26 lies over a disc of 0.42, leaving a rim 0.16 wide.
    /// </summary>
    static void Coin(string name, string rim, string face)
        => SpriteBook.Register(new SpriteRecipe(name).Circle(C, 0.42f, Color.FromHex(rim), Outline, 0.05f).Circle(C, 0.26f, Color.FromHex(face)));

    /// <summary>
    /// The side points sit at 0.4, above the middle, which makes the lower part longer: 0.5 against
    /// 0.3.
    /// </summary>
    static void Gem(string name, string colour)
        => SpriteBook.Register(new SpriteRecipe(name).Polygon(Color.FromHex(colour), Outline, 0.04f,
            new Vector2(0.5f, 0.1f), new Vector2(0.86f, 0.4f), new Vector2(0.5f, 0.9f), new Vector2(0.14f, 0.4f)));

    /// <summary>A chunky outlined key: two teeth under the shaft, a round bow with a hole and a glint.</summary>
    static void Key(string name, string colour)
    {
        var metal = Color.FromHex(colour);
        // The teeth are drawn first so that the shaft hides their upper ends: they begin at 0.53
        // and the shaft reaches down to 0.565. The hole is a disc in the outline colour, not a
        // transparent cut.
        SpriteBook.Register(new SpriteRecipe(name)
            .Rect(new Vector2(0.8f, 0.62f), new Vector2(0.09f, 0.18f), metal.Shade(-0.2f), Outline, 0.035f)
            .Rect(new Vector2(0.66f, 0.6f), new Vector2(0.08f, 0.14f), metal.Shade(-0.2f), Outline, 0.035f)
            .Rect(new Vector2(0.62f, 0.5f), new Vector2(0.5f, 0.13f), metal, Outline, 0.04f)
            .Circle(new Vector2(0.3f, 0.5f), 0.21f, metal, Outline, 0.045f)
            .Circle(new Vector2(0.3f, 0.5f), 0.08f, Outline)
            .Circle(new Vector2(0.23f, 0.41f), 0.04f, Color.White.WithAlpha(0.75f)));
    }

    /// <summary>
    /// Only the two rollers take the given colour. The sheet spans 0.18 to 0.82 and the rollers
    /// 0.15 to 0.25 and 0.75 to 0.85, so drawing them last covers its ends.
    /// </summary>
    static void Scroll(string name, string colour)
        => SpriteBook.Register(new SpriteRecipe(name).Rect(C, new Vector2(0.5f, 0.64f), Color.FromHex("#F2E6C9"), Outline, 0.04f)
            .Rect(new Vector2(0.5f, 0.2f), new Vector2(0.62f, 0.1f), Color.FromHex(colour), Outline, 0.03f)
            .Rect(new Vector2(0.5f, 0.8f), new Vector2(0.62f, 0.1f), Color.FromHex(colour), Outline, 0.03f));
}
