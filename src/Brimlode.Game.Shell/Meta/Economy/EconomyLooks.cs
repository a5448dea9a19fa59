/*
 * Describes each picture of the timed economy as a recipe of simple shapes and registers it in
 * SpriteBook under a name constant, which callers such as the offline popup use to show it.
 * Register builds them in one go and leaves the chests to Chest, which varies one drawing by its
 * colours and an open flag. Positions and sizes are fractions of the picture, with y growing
 * downwards. Shapes added later lie over earlier ones, so the order of the calls is part of the
 * look.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using static Brimlode.Engine.Rendering.PolygonShapes;

namespace Brimlode.Game.Meta.Economy;

/// <summary>The pictures of the timed economy: the three chest looks, the offline hourglass and the two track icons.</summary>
public static class EconomyLooks
{
    public const string ChestLocked = "economy/chest/locked", ChestReady = "economy/chest/ready", ChestOpen = "economy/chest/open",
        Offline = "economy/offline", StageTrack = "economy/track/stage", LevelTrack = "economy/track/level",
        GoldPile = "economy/gold/pile", GoldSack = "economy/gold/sack";

    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void Register()
    {
        Chest(ChestLocked, Color.FromHex("#6B5A4A"), Color.FromHex("#9AA3B5"), open: false);
        Chest(ChestReady, Color.FromHex("#C7772E"), Color.FromHex("#FFD23F"), open: false);
        Chest(ChestOpen, Color.FromHex("#8A6A4A"), Color.FromHex("#B8C2D9"), open: true);
        // Two triangles meet tip to tip at (0.5, 0.5), with a smaller one as sand in the lower
        // half. The bars come last to cover the ends of the glass: the lower one spans 0.84 to
        // 0.92 and hides the base at 0.86.
        SpriteBook.Register(new SpriteRecipe(Offline)
            .Polygon(Color.FromHex("#8BE3FF"), Outline, 0.05f, new(0.24f, 0.14f), new(0.76f, 0.14f), new(0.5f, 0.5f))
            .Polygon(Color.FromHex("#8BE3FF"), Outline, 0.05f, new(0.5f, 0.5f), new(0.76f, 0.86f), new(0.24f, 0.86f))
            .Polygon(Color.FromHex("#FFD23F"), default, 0f, new(0.36f, 0.84f), new(0.64f, 0.84f), new(0.5f, 0.64f))
            .Rect(new(0.5f, 0.12f), new(0.66f, 0.08f), Color.FromHex("#9B7FD1"), Outline, 0.04f)
            .Rect(new(0.5f, 0.88f), new(0.66f, 0.08f), Color.FromHex("#9B7FD1"), Outline, 0.04f));
        SpriteBook.Register(new SpriteRecipe(StageTrack)
            .Rect(new(0.3f, 0.54f), new(0.07f, 0.76f), Color.FromHex("#B8C2D9"), Outline, 0.04f)
            .Polygon(Color.FromHex("#E84D4D"), Outline, 0.05f, new(0.34f, 0.16f), new(0.82f, 0.3f), new(0.34f, 0.46f)));
        SpriteBook.Register(new SpriteRecipe(LevelTrack)
            .Polygon(Color.FromHex("#3BC45E"), Outline, 0.05f, Star(new(0.5f, 0.54f), 0.4f, 0.18f))
            .Polygon(Color.White, default, 0f, new(0.5f, 0.38f), new(0.62f, 0.56f), new(0.38f, 0.56f)));
        // The lower two coins just touch, their centres 0.4 apart with a radius of 0.2; the third
        // comes last so that it overlaps both from the front.
        SpriteBook.Register(new SpriteRecipe(GoldPile)
            .Circle(new(0.3f, 0.66f), 0.2f, Color.FromHex("#F2B632"), Outline, 0.05f)
            .Circle(new(0.7f, 0.66f), 0.2f, Color.FromHex("#F2B632"), Outline, 0.05f)
            .Circle(new(0.5f, 0.4f), 0.22f, Color.FromHex("#FFD23F"), Outline, 0.05f));
        SpriteBook.Register(new SpriteRecipe(GoldSack)
            .Circle(new(0.5f, 0.62f), 0.32f, Color.FromHex("#B07A3E"), Outline, 0.05f)
            .Rect(new(0.5f, 0.26f), new(0.3f, 0.12f), Color.FromHex("#8A5A2A"), Outline, 0.04f)
            .Circle(new(0.5f, 0.64f), 0.14f, Color.FromHex("#FFD23F"), Outline, 0.04f));
    }

    /// <summary>A toy chest: body, lid and a metal band with its lock plate; an open one shows its dark inside under a raised lid.</summary>
    static void Chest(string name, Color wood, Color metal, bool open)
    {
        var recipe = new SpriteRecipe(name)
            .RoundedRect(new(0.5f, 0.66f), new(0.78f, 0.44f), 0.08f, wood, Outline, 0.05f)
            .Rect(new(0.5f, 0.66f), new(0.12f, 0.44f), metal, Outline, 0.03f);
        // The body's top edge is at 0.44. The closed lid spans 0.25 to 0.51, so it covers that
        // edge and needs its own piece of band; the raised lid ends at 0.32, clear of the body.
        if (open)
            recipe.Rect(new(0.5f, 0.46f), new(0.7f, 0.1f), Outline)
                .RoundedRect(new(0.5f, 0.24f), new(0.82f, 0.16f), 0.06f, wood.Shade(0.15f), Outline, 0.05f);
        else
            recipe.RoundedRect(new(0.5f, 0.38f), new(0.82f, 0.26f), 0.1f, wood.Shade(0.15f), Outline, 0.05f)
                .Rect(new(0.5f, 0.38f), new(0.12f, 0.26f), metal, Outline, 0.03f)
                .RoundedRect(new(0.5f, 0.52f), new(0.18f, 0.16f), 0.04f, metal, Outline, 0.04f)
                .Circle(new(0.5f, 0.52f), 0.03f, Outline);
        SpriteBook.Register(recipe);
    }
}
