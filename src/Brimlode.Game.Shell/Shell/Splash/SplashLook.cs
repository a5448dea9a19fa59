using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>The splash's colours (from the art direction) and the ball sprites it shows.</summary>
public static class SplashLook
{
    public static readonly Color Slate = Color.FromHex("#1B2233");
    public static readonly Color Grid = Color.FromHex("#2A3550").WithAlpha(0.6f);
    public static readonly Color Outline = Color.FromHex("#0D111A");
    public static readonly Color Panel = Color.FromHex("#243049");
    public static readonly Color Rim = Color.FromHex("#3B4A6B");
    public static readonly Color TextPrimary = Color.White;
    public static readonly Color TextSecondary = Color.FromHex("#B8C2D9");
    public static readonly Color Good = Color.FromHex("#3BC45E");
    public static readonly Color Warning = Color.FromHex("#FFD23F");

    /// <summary>Normal, Fire, Frozen, Lightning and Split balls: the kinds a new player meets first.</summary>
    public static readonly (string sprite, Color color)[] Balls =
    {
        ("splash.ball.normal", Color.White),
        ("splash.ball.fire", Color.FromHex("#FF7A1A")),
        ("splash.ball.frozen", Color.FromHex("#8BE3FF")),
        ("splash.ball.lightning", Color.FromHex("#FFE14D")),
        ("splash.ball.split", Color.FromHex("#B45CF2")),
    };

    public static void Register()
    {
        foreach (var (sprite, color) in Balls) SpriteBook.Register(Ball(sprite, color));
    }

    /// <summary>A glossy toy ball: shadow tone underneath, the colour on top, one highlight, a thick dark rim.</summary>
    static SpriteRecipe Ball(string name, Color color)
    {
        var c = new Vector2(0.5f, 0.5f);
        return new SpriteRecipe(name, 128, 128)
            .Circle(c, 0.44f, color.Shade(-0.3f), Outline, 0.06f)
            .Circle(new Vector2(0.47f, 0.46f), 0.36f, color)
            .Ellipse(new Vector2(0.38f, 0.33f), new Vector2(0.22f, 0.14f), Color.White.WithAlpha(0.75f), rotation: -35f);
    }
}
