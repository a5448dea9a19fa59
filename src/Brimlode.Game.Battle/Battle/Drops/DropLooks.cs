/*
 * Registers the coin and heart sprites in SpriteBook under the two constant keys, drawn from
 * simple shapes in fractions of the picture.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Drops;

/// <summary>Sprite recipes of the coin and the heart; scrolls and items show the catalogue's pictures.</summary>
public static class DropLooks
{
    public const string Coin = "drop/coin", Heart = "drop/heart";
    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void RegisterAll()
    {
        SpriteBook.Register(new SpriteRecipe(Coin, 64, 64)
            .Circle(C, 0.44f, Color.FromHex("#FFD23F"), Outline, 0.08f)
            .Circle(C, 0.26f, Color.FromHex("#E8A317")));
        // Two lobes and a triangle in one colour merge into a heart. The lobes span 0.11 to 0.89
        // and the triangle's top edge 0.12 to 0.88, so change them together.
        SpriteBook.Register(new SpriteRecipe(Heart, 64, 64)
            .Circle(new Vector2(0.33f, 0.38f), 0.22f, Color.FromHex("#FF4D4D"))
            .Circle(new Vector2(0.67f, 0.38f), 0.22f, Color.FromHex("#FF4D4D"))
            .Polygon(Color.FromHex("#FF4D4D"), default, 0, new[] { new Vector2(0.12f, 0.45f), new Vector2(0.88f, 0.45f), new Vector2(0.5f, 0.9f) }));
    }
}
