/*
 * Holds the sprite keys that the shell's screens pass to their images, and draws the shell icons
 * behind them. Register hands SpriteBook one recipe for each "shell/" key, so it has to run before
 * those icons can come from there; the currency keys get no recipe here. Shapes lie on a unit
 * square with y growing downwards, and later shapes in a recipe cover earlier ones, so the order
 * of the chained calls is part of the picture.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using static Brimlode.Engine.Rendering.PolygonShapes;

namespace Brimlode.Game.Shell;

/// <summary>The home screen's icons: the lock, the video sign, the five tabs and the arrows, drawn as toy shapes with dark rims.</summary>
public static class ShellLooks
{
    // The currencies draw the one picture of each from the resource table.
    public const string Gold = "Currency_Gold", Gem = "Currency_Gem", Energy = "Currency_Energy", MysticStone = "Currency_MysticStone";
    public const string Lock = "shell/lock", TabShop = "shell/tab/shop", TabGear = "shell/tab/gear", TabBattle = "shell/tab/battle",
        TabTalent = "shell/tab/talent", TabQuest = "shell/tab/quest", Video = "shell/video";
    /// <summary>Chevrons for paging, and the fat arrows that show one thing turning into another.</summary>
    public const string ArrowLeft = "shell/arrow/left", ArrowRight = "shell/arrow/right", TurnsRight = "shell/arrow/turns-right",
        TurnsDown = "shell/arrow/turns-down";

    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void Register()
    {
        // The body comes after the ring and covers its lower part: it starts at y 0.64 - 0.23 =
        // 0.41, while the ring is centred at 0.38, so just the upper half shows as a shackle.
        SpriteBook.Register(new SpriteRecipe(Lock).Ring(new(0.5f, 0.38f), 0.2f, 0.08f, Color.FromHex("#B8C2D9"))
            .RoundedRect(new(0.5f, 0.64f), new(0.62f, 0.46f), 0.08f, Color.FromHex("#B8C2D9"), Outline, 0.05f));
        // Here the ring comes second, so that the handle stays visible in front of the bag, whose
        // top edge is at 0.58 - 0.28 = 0.30.
        SpriteBook.Register(new SpriteRecipe(TabShop).RoundedRect(new(0.5f, 0.58f), new(0.66f, 0.56f), 0.1f, Color.FromHex("#F2994A"), Outline, 0.05f)
            .Ring(new(0.5f, 0.32f), 0.16f, 0.07f, Outline));
        SpriteBook.Register(new SpriteRecipe(TabGear).Polygon(Color.FromHex("#B8C2D9"), Outline, 0.05f,
            new(0.5f, 0.08f), new(0.6f, 0.2f), new(0.6f, 0.66f), new(0.4f, 0.66f), new(0.4f, 0.2f))
            .Rect(new(0.5f, 0.7f), new(0.5f, 0.08f), Color.FromHex("#E0B054")).Rect(new(0.5f, 0.82f), new(0.1f, 0.18f), Color.FromHex("#7C5A2A")));
        SpriteBook.Register(new SpriteRecipe(TabBattle).Circle(C, 0.4f, Color.FromHex("#FF7A1A"), Outline, 0.06f)
            .Ellipse(new(0.4f, 0.34f), new(0.2f, 0.12f), Color.White.WithAlpha(0.75f), rotation: -35f));
        SpriteBook.Register(new SpriteRecipe(TabTalent).Polygon(Color.FromHex("#FFD23F"), Outline, 0.05f, Star(C, 0.42f, 0.18f)));
        SpriteBook.Register(new SpriteRecipe(TabQuest).RoundedRect(C, new(0.6f, 0.76f), 0.06f, Color.FromHex("#F2E6C8"), Outline, 0.05f)
            .Line(new(0.32f, 0.36f), new(0.68f, 0.36f), 0.05f, Outline).Line(new(0.32f, 0.52f), new(0.68f, 0.52f), 0.05f, Outline)
            .Line(new(0.32f, 0.68f), new(0.56f, 0.68f), 0.05f, Outline));
        // The play triangle passes a default outline and width 0, which leaves it without the dark
        // rim.
        SpriteBook.Register(new SpriteRecipe(Video).RoundedRect(C, new(0.84f, 0.62f), 0.12f, Color.FromHex("#E84D4D"), Outline, 0.05f)
            .Polygon(Color.White, default, 0f, new(0.4f, 0.34f), new(0.68f, 0.5f), new(0.4f, 0.66f)));
        // The tip at x 0.8 and the notch at 0.6 keep the arms 0.2 wide, the same as from 0.3 to
        // 0.5 at their ends. The points are symmetric about y 0.5, so flipping x is enough to make
        // the left arrow.
        var chevron = new Vector2[] { new(0.3f, 0.14f), new(0.5f, 0.14f), new(0.8f, 0.5f), new(0.5f, 0.86f), new(0.3f, 0.86f), new(0.6f, 0.5f) };
        // The shaft runs from y 0.38 to 0.62; at x 0.52 the head widens to 0.16 and 0.84 and then
        // closes at the tip, (0.9, 0.5).
        var fat = new Vector2[] { new(0.1f, 0.38f), new(0.52f, 0.38f), new(0.52f, 0.16f), new(0.9f, 0.5f), new(0.52f, 0.84f), new(0.52f, 0.62f), new(0.1f, 0.62f) };
        SpriteBook.Register(new SpriteRecipe(ArrowRight).Polygon(Color.White, Outline, 0.05f, chevron));
        SpriteBook.Register(new SpriteRecipe(ArrowLeft).Polygon(Color.White, Outline, 0.05f, Mirrored(chevron)));
        SpriteBook.Register(new SpriteRecipe(TurnsRight).Polygon(Warm, Outline, 0.05f, fat));
        // Turned maps (x, y) to (1 - y, x), so the tip at (0.9, 0.5) lands at (0.5, 0.9), the
        // bottom of the square.
        SpriteBook.Register(new SpriteRecipe(TurnsDown).Polygon(Warm, Outline, 0.05f, Turned(fat)));
    }

    /// <summary>
    /// Fills the two turning arrows. The talent star spells out the same hex itself, so a change
    /// here does not reach it.
    /// </summary>
    static readonly Color Warm = Color.FromHex("#FFD23F");

    static Vector2[] Mirrored(Vector2[] points) => points.Select(p => new Vector2(1f - p.X, p.Y)).ToArray();

    /// <summary>A quarter turn clockwise: what pointed right points down.</summary>
    static Vector2[] Turned(Vector2[] points) => points.Select(p => new Vector2(1f - p.Y, p.X)).ToArray();
}
