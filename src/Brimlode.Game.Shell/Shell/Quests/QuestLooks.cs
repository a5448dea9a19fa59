/*
 * Defines the quest screens' icons as drawing recipes and registers them by name in SpriteBook.
 * Widgets refer to a picture only through the constants, so Register has to run before the
 * pictures are drawn. Coordinates are fractions of the picture with y growing downwards,
 * rectangles are given as centre and size, and later shapes lie over earlier ones.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The quest screens' pictures: the badge dot, the claimed tick, the milestone chest and the summer event's shell.</summary>
public static class QuestLooks
{
    public const string Badge = "quest/badge", Tick = "quest/tick", Chest = "quest/chest", ChestOpen = "quest/chest-open",
        SummerShell = "quest/summer-shell", Pass = "quest/pass", Daily = "quest/daily", EventSun = "quest/event";

    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void Register()
    {
        // The white bar spans 0.26 to 0.58 and the dot sits under it at 0.72, which together read
        // as an exclamation mark.
        SpriteBook.Register(new SpriteRecipe(Badge).Circle(C, 0.42f, Color.FromHex("#FF4D4D"), Outline, 0.08f)
            .Rect(new(0.5f, 0.42f), new(0.12f, 0.32f), Color.White).Circle(new(0.5f, 0.72f), 0.07f, Color.White));
        SpriteBook.Register(new SpriteRecipe(Tick).Circle(C, 0.42f, Color.FromHex("#3BC45E"), Outline, 0.06f)
            .Line(new(0.3f, 0.52f), new(0.45f, 0.67f), 0.1f, Color.White).Line(new(0.45f, 0.67f), new(0.72f, 0.36f), 0.1f, Color.White));
        Chests(Chest, lidOpen: false);
        Chests(ChestOpen, lidOpen: true);
        SpriteBook.Register(new SpriteRecipe(SummerShell).Polygon(Color.FromHex("#FFB36B"), Outline, 0.05f,
                new(0.5f, 0.88f), new(0.12f, 0.42f), new(0.22f, 0.22f), new(0.5f, 0.12f), new(0.78f, 0.22f), new(0.88f, 0.42f))
            .Line(new(0.5f, 0.84f), new(0.5f, 0.2f), 0.05f, Color.FromHex("#C96B2A")).Line(new(0.5f, 0.84f), new(0.3f, 0.26f), 0.05f, Color.FromHex("#C96B2A"))
            .Line(new(0.5f, 0.84f), new(0.7f, 0.26f), 0.05f, Color.FromHex("#C96B2A")));
        // The seven points make a crown with three peaks, and the band under it has the same
        // width, 0.14 to 0.86.
        SpriteBook.Register(new SpriteRecipe(Pass).Polygon(Color.FromHex("#FFD23F"), Outline, 0.05f,
                new(0.14f, 0.72f), new(0.14f, 0.3f), new(0.32f, 0.48f), new(0.5f, 0.2f), new(0.68f, 0.48f), new(0.86f, 0.3f), new(0.86f, 0.72f))
            .Rect(new(0.5f, 0.78f), new(0.72f, 0.12f), Color.FromHex("#F2994A"), Outline, 0.04f));
        // The page runs from 0.22 to 0.9 and the red strip from 0.22 to 0.38, so it covers the
        // page's top like a calendar header.
        SpriteBook.Register(new SpriteRecipe(Daily).RoundedRect(new(0.5f, 0.56f), new(0.72f, 0.68f), 0.08f, Color.FromHex("#F2F2F2"), Outline, 0.05f)
            .Rect(new(0.5f, 0.3f), new(0.72f, 0.16f), Color.FromHex("#E84D4D"), Outline, 0.04f)
            .Line(new(0.34f, 0.62f), new(0.46f, 0.74f), 0.07f, Color.FromHex("#3BC45E")).Line(new(0.46f, 0.74f), new(0.68f, 0.46f), 0.07f, Color.FromHex("#3BC45E")));
        SpriteBook.Register(new SpriteRecipe(EventSun).Polygon(Color.FromHex("#FFB020"), default, 0f, PolygonShapes.Star(C, 0.46f, 0.32f, 12))
            .Circle(C, 0.26f, Color.FromHex("#FFE14D"), Outline, 0.05f));
    }

    static void Chests(string name, bool lidOpen)
    {
        var wood = Color.FromHex("#C98A1A");
        var recipe = new SpriteRecipe(name).RoundedRect(new(0.5f, 0.64f), new(0.76f, 0.44f), 0.06f, wood, Outline, 0.05f)
            .Rect(new(0.5f, 0.64f), new(0.1f, 0.44f), Color.FromHex("#FFD23F"));
        // The body's top edge is at 0.42. The closed lid spans 0.28 to 0.48 and overlaps it; the
        // open lid spans 0.2 to 0.36, and the glow centred at 0.46 fills the gap.
        recipe = lidOpen
            ? recipe.RoundedRect(new(0.5f, 0.28f), new(0.76f, 0.16f), 0.06f, wood.Shade(0.15f), Outline, 0.05f).Circle(new(0.5f, 0.46f), 0.1f, Color.FromHex("#FFE14D").WithAlpha(0.9f))
            : recipe.RoundedRect(new(0.5f, 0.38f), new(0.8f, 0.2f), 0.08f, wood.Shade(0.15f), Outline, 0.05f).Rect(new(0.5f, 0.46f), new(0.14f, 0.12f), Color.FromHex("#FFD23F"), Outline, 0.03f);
        SpriteBook.Register(recipe);
    }
}
