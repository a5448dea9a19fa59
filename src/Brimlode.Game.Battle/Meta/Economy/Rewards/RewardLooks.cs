/*
 * Draws the reward pictures from code by registering a recipe of simple shapes under each sprite
 * name. RegisterAll is the entry point: it takes names from ItemDataManager and names and colours
 * from ResourceTable, and hands the shapes shared by several resources to Gem, Key and Scroll.
 * Positions and sizes are fractions of the picture, with y growing downwards, and shapes are
 * layered in the order they are chained, so reordering a chain changes what covers what.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Sprite recipes of the reward pictures: currencies, keys, scrolls, the random pictures and the backgrounds.</summary>
public static class RewardLooks
{
    static readonly Color Outline = Color.FromHex("#0D111A");
    /// <summary>
    /// The middle of the unit square, where most shapes are centred.
    /// </summary>
    static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// Matched by position with listSpriteRarity, which therefore needs at least as many names as
    /// there are colours here.
    /// </summary>
    static readonly string[] rarityColours = { "#8A93A8", "#3BC45E", "#3F7CF5", "#B45CF2", "#FF7A1A", "#FFD23F" };

    public static void RegisterAll()
    {
        var items = ItemDataManager.Instance;
        SpriteBook.Register(new SpriteRecipe(items.rewardBg).RoundedRect(C, new Vector2(0.96f), 0.16f, Color.FromHex("#1B2233"), Color.FromHex("#5C6F99"), 0.04f));
        // One tile per rarity: the border has the full colour and the fill a darker shade of it,
        // so the two stay related when a colour changes.
        for (int i = 0; i < rarityColours.Length; i++)
            SpriteBook.Register(new SpriteRecipe(items.listSpriteRarity[i]).RoundedRect(C, new Vector2(0.96f), 0.16f, Color.FromHex(rarityColours[i]).Shade(-0.35f), Color.FromHex(rarityColours[i]), 0.06f));
        // A short name for the table lookup. Of indexes the table by enum value, so its rows must
        // follow the order of Resource or pictures would get another resource's name and colour.
        var look = ResourceTable.Of;
        SpriteBook.Register(new SpriteRecipe(look(Resource.Gold).sprite).Circle(C, 0.42f, Color.FromHex("#F2B632"), Outline, 0.06f)
            .Circle(C, 0.28f, look(Resource.Gold).colour).Rect(C, new Vector2(0.08f, 0.3f), Color.FromHex("#C98A1A"))
            .Circle(new Vector2(0.36f, 0.34f), 0.06f, Color.White.WithAlpha(0.7f)));
        Gem(look(Resource.Gem));
        Gem(look(Resource.MysticGem));
        // A six-point lightning bolt, its points listed in order around the edge.
        SpriteBook.Register(new SpriteRecipe(look(Resource.Energy).sprite).Polygon(look(Resource.Energy).colour, Outline, 0.05f,
            new Vector2(0.58f, 0.06f), new Vector2(0.2f, 0.56f), new Vector2(0.46f, 0.56f), new Vector2(0.38f, 0.94f), new Vector2(0.8f, 0.4f), new Vector2(0.54f, 0.4f)));
        Key(look(Resource.GoodChestKey));
        Key(look(Resource.EpicChestKey));
        // The white triangle and bar form an arrow pointing up. The bar is centred at 0.66 and 0.2
        // high, so it starts at 0.56, exactly where the triangle's base lies.
        SpriteBook.Register(new SpriteRecipe(look(Resource.Exp).sprite).Circle(C, 0.4f, look(Resource.Exp).colour, Outline, 0.05f)
            .Polygon(Color.White, default, 0, new Vector2(0.5f, 0.24f), new Vector2(0.74f, 0.56f), new Vector2(0.26f, 0.56f)).Rect(new Vector2(0.5f, 0.66f), new Vector2(0.18f, 0.2f), Color.White));
        // A hanging ribbon: the bottom corners are at 0.85 and the middle point at 0.68, which
        // cuts the notch.
        SpriteBook.Register(new SpriteRecipe(look(Resource.PassPoints).sprite).Polygon(look(Resource.PassPoints).colour, Outline, 0.04f,
            new Vector2(0.2f, 0.15f), new Vector2(0.8f, 0.15f), new Vector2(0.8f, 0.85f), new Vector2(0.5f, 0.68f), new Vector2(0.2f, 0.85f)));
        // The slots go through ScrollOf, so each scroll gets its own name and bar colour. The
        // any-slot scroll belongs to no slot and is registered separately below.
        foreach (var slot in new[] { ItemType.Weapon, ItemType.Cloth, ItemType.Wing, ItemType.Mask, ItemType.Shield, ItemType.Ring })
            Scroll(look(ResourceTable.ScrollOf(slot)));
        Scroll(look(Resource.AnyScroll));
        // All the random pictures share one look, a white ring with a dot below it on a dark tile,
        // and differ only in name.
        foreach (var name in new[] { items.randomItemSprite, items.randomWeaponSpr, items.randomRingSpr, items.randomWingSpr, items.randomMaskSpr, items.randomClothSpr, items.randomShieldSpr })
            SpriteBook.Register(new SpriteRecipe(name).RoundedRect(C, new Vector2(0.7f), 0.1f, Color.FromHex("#3B4A6B"), Outline, 0.04f).Circle(new Vector2(0.5f, 0.42f), 0.14f, default, Color.White, 0.06f).Circle(new Vector2(0.5f, 0.7f), 0.05f, Color.White));
    }

    /// <summary>A cut gem in the resource's colour, with a lit facet at the top.</summary>
    static void Gem(ResourceLook look)
        => SpriteBook.Register(new SpriteRecipe(look.sprite).Polygon(look.colour, Outline, 0.05f,
                new Vector2(0.5f, 0.1f), new Vector2(0.88f, 0.38f), new Vector2(0.5f, 0.9f), new Vector2(0.12f, 0.38f))
            .Polygon(look.colour.Shade(0.55f), default, 0f, new Vector2(0.5f, 0.1f), new Vector2(0.66f, 0.38f), new Vector2(0.34f, 0.38f)));

    /// <summary>A chunky outlined key: two teeth under the shaft, a round bow with a hole and a glint.</summary>
    static void Key(ResourceLook look)
    {
        var metal = look.colour;
        // The order builds the overlaps. The teeth start at 0.53 and the shaft, drawn next,
        // reaches down to about 0.565, hiding their tops. The bow then covers the shaft's left
        // end, and the hole is a disc in the outline colour, not a transparent gap.
        SpriteBook.Register(new SpriteRecipe(look.sprite)
            .Rect(new Vector2(0.8f, 0.62f), new Vector2(0.09f, 0.18f), metal.Shade(-0.2f), Outline, 0.035f)
            .Rect(new Vector2(0.66f, 0.6f), new Vector2(0.08f, 0.14f), metal.Shade(-0.2f), Outline, 0.035f)
            .Rect(new Vector2(0.62f, 0.5f), new Vector2(0.5f, 0.13f), metal, Outline, 0.04f)
            .Circle(new Vector2(0.3f, 0.5f), 0.21f, metal, Outline, 0.045f)
            .Circle(new Vector2(0.3f, 0.5f), 0.08f, Outline)
            .Circle(new Vector2(0.23f, 0.41f), 0.04f, Color.White.WithAlpha(0.75f)));
    }

    /// <summary>A parchment roll with end bars in the slot's colour.</summary>
    static void Scroll(ResourceLook look)
        => SpriteBook.Register(new SpriteRecipe(look.sprite).Rect(C, new Vector2(0.5f, 0.64f), Color.FromHex("#F2E6C9"), Outline, 0.04f)
            .Rect(new Vector2(0.5f, 0.2f), new Vector2(0.62f, 0.1f), look.colour, Outline, 0.03f)
            .Rect(new Vector2(0.5f, 0.8f), new Vector2(0.62f, 0.1f), look.colour, Outline, 0.03f));
}
