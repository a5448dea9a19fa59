using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// The item pictures: one toy shape per slot (wand, robe, wings, necklace, shield, hat) with a dark rim, and the
/// five items of a slot told apart by their colours. The top item of each slot also carries a sparkle.
/// </summary>
public static class ItemLooks
{
    const int ItemsPerSlot = 5;
    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Color Glint = Color.White.WithAlpha(0.75f);
    const float Rim = 0.045f;

    /// <summary>Per slot, the (body, trim) colours of its items in order.</summary>
    static readonly (ItemType slot, string body, string trim)[][] palettes =
    {
        Slot(ItemType.Weapon, ("#A0703C", "#8BD36B"), ("#7A4A2A", "#FF7A1A"), ("#9AA3B5", "#8BE3FF"), ("#5C6F99", "#FFE14D"), ("#F2E6C9", "#FFD23F")),
        Slot(ItemType.Cloth, ("#D9CBA8", "#8A6B3F"), ("#7C5A2A", "#3BC45E"), ("#3BA07A", "#F2E6C9"), ("#3F5FB5", "#C9D1DE"), ("#7A3FC4", "#FFD23F")),
        Slot(ItemType.Wing, ("#F2F4F8", "#B8C2D9"), ("#4A3B5C", "#8A6BA8"), ("#8BE3FF", "#F25CD8"), ("#FF7A1A", "#FFD23F"), ("#3BA05E", "#1F6B3A")),
        Slot(ItemType.Ring, ("#C8743A", "#7C5A2A"), ("#FFB03F", "#7C5A2A"), ("#3BC45E", "#C9D1DE"), ("#E84D4D", "#FFD23F"), ("#FFD23F", "#B45CF2")),
        Slot(ItemType.Shield, ("#A0703C", "#7C5A2A"), ("#9AA3B5", "#5C6F99"), ("#5C6F99", "#C9D1DE"), ("#C9F2FF", "#8BE3FF"), ("#FFD23F", "#E84D4D")),
        Slot(ItemType.Mask, ("#E8C96A", "#C0392B"), ("#3F5FB5", "#FFD23F"), ("#3B7A4A", "#1F4A2A"), ("#9AA3B5", "#F2E6C9"), ("#FFD23F", "#8BE3FF")),
    };

    static (ItemType, string, string)[] Slot(ItemType slot, params (string body, string trim)[] items)
        => Array.ConvertAll(items, i => (slot, i.body, i.trim));

    /// <summary>The picture of the slot's <paramref name="number"/>th item (1 to 5), as the catalogue names it.</summary>
    public static string SpriteName(ItemType slot, int number) => $"Item_{slot}{number}";

    public static void RegisterAll()
    {
        foreach (var items in palettes)
            for (int i = 0; i < items.Length; i++)
            {
                var (slot, body, trim) = items[i];
                var r = new SpriteRecipe(SpriteName(slot, i + 1));
                Draw(r, slot, Color.FromHex(body), Color.FromHex(trim));
                if (i + 1 == ItemsPerSlot) Sparkle(r, new Vector2(0.82f, 0.18f), 0.12f);
                SpriteBook.Register(r);
            }
    }

    static void Draw(SpriteRecipe r, ItemType slot, Color body, Color trim)
    {
        switch (slot)
        {
            case ItemType.Weapon: Wand(r, body, trim); break;
            case ItemType.Cloth: Robe(r, body, trim); break;
            case ItemType.Wing: Wings(r, body, trim); break;
            case ItemType.Ring: Necklace(r, body, trim); break;
            case ItemType.Shield: Shield(r, body, trim); break;
            case ItemType.Mask: Hat(r, body, trim); break;
        }
    }

    /// <summary>A shaft leaning right with a glowing round head.</summary>
    static void Wand(SpriteRecipe r, Color shaft, Color head)
    {
        Vector2 foot = new(0.26f, 0.86f), top = new(0.62f, 0.36f);
        r.Line(foot, top, 0.14f, Outline).Line(foot, top, 0.06f, shaft)
            .Circle(new Vector2(0.64f, 0.32f), 0.16f, head, Outline, Rim)
            .Circle(new Vector2(0.59f, 0.26f), 0.045f, Glint);
    }

    /// <summary>A flared robe with a collar and a belt.</summary>
    static void Robe(SpriteRecipe r, Color cloth, Color trim)
    {
        r.Polygon(cloth, Outline, Rim, new(0.36f, 0.14f), new(0.64f, 0.14f), new(0.84f, 0.88f), new(0.16f, 0.88f))
            .Polygon(trim, Outline, 0.03f, new(0.4f, 0.14f), new(0.6f, 0.14f), new(0.5f, 0.34f))
            .Rect(new Vector2(0.5f, 0.52f), new Vector2(0.5f, 0.08f), trim, Outline, 0.03f)
            .Line(new Vector2(0.5f, 0.58f), new Vector2(0.5f, 0.86f), 0.03f, trim);
    }

    /// <summary>Two tilted wings meeting at a small round body.</summary>
    static void Wings(SpriteRecipe r, Color wing, Color trim)
    {
        r.Ellipse(new Vector2(0.3f, 0.46f), new Vector2(0.34f, 0.68f), wing, Outline, Rim, rotation: -30f)
            .Ellipse(new Vector2(0.7f, 0.46f), new Vector2(0.34f, 0.68f), wing, Outline, Rim, rotation: 30f)
            .Line(new Vector2(0.44f, 0.56f), new Vector2(0.2f, 0.26f), 0.035f, trim)
            .Line(new Vector2(0.56f, 0.56f), new Vector2(0.8f, 0.26f), 0.035f, trim)
            .Circle(new Vector2(0.5f, 0.58f), 0.08f, trim, Outline, 0.03f);
    }

    /// <summary>A cord hanging in a loop with a cut stone at its bottom.</summary>
    static void Necklace(SpriteRecipe r, Color stone, Color cord)
    {
        Vector2 loop = new(0.5f, 0.4f);
        r.Ring(loop, 0.28f, 0.1f, Outline).Ring(loop, 0.28f, 0.05f, cord)
            .Polygon(stone, Outline, Rim, new(0.5f, 0.56f), new(0.68f, 0.72f), new(0.5f, 0.92f), new(0.32f, 0.72f))
            .Circle(new Vector2(0.45f, 0.68f), 0.04f, Glint);
    }

    /// <summary>A heater shield with a rim band and a round boss.</summary>
    static void Shield(SpriteRecipe r, Color face, Color trim)
    {
        r.Polygon(face, Outline, Rim, new(0.18f, 0.14f), new(0.82f, 0.14f), new(0.82f, 0.5f), new(0.5f, 0.9f), new(0.18f, 0.5f))
            .Rect(new Vector2(0.5f, 0.24f), new Vector2(0.64f, 0.07f), trim)
            .Circle(new Vector2(0.5f, 0.48f), 0.11f, trim, Outline, 0.03f)
            .Circle(new Vector2(0.47f, 0.45f), 0.03f, Glint);
    }

    /// <summary>A pointed hat on a wide brim, with a band.</summary>
    static void Hat(SpriteRecipe r, Color felt, Color band)
    {
        r.Ellipse(new Vector2(0.5f, 0.74f), new Vector2(0.86f, 0.2f), felt, Outline, Rim)
            .Polygon(felt, Outline, Rim, new(0.28f, 0.72f), new(0.72f, 0.72f), new(0.56f, 0.14f), new(0.46f, 0.14f))
            .Polygon(band, Outline, 0.03f, new(0.29f, 0.68f), new(0.71f, 0.68f), new(0.68f, 0.58f), new(0.32f, 0.58f));
    }

    /// <summary>A four-pointed yellow sparkle.</summary>
    static void Sparkle(SpriteRecipe r, Vector2 c, float size)
    {
        float w = size * 0.35f;
        r.Polygon(Color.FromHex("#FFE14D"), Outline, 0.025f, c + new Vector2(0, -size), c + new Vector2(w, -w), c + new Vector2(size, 0),
            c + new Vector2(w, w), c + new Vector2(0, size), c + new Vector2(-w, w), c + new Vector2(-size, 0), c + new Vector2(-w, -w));
    }
}
