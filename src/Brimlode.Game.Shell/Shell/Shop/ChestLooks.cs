/*
 * Registers the shop's chest pictures, video mark and glow with SpriteBook under the keys that the
 * shop's images use. Register calls Chest once for each pose of each chest; both poses share the
 * body drawing and must be given the same colours, or the chest would change colour on opening.
 * Coordinates lie on a unit square with y growing downwards, and later shapes cover earlier ones.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Shop;

/// <summary>The two chests, shut and open, and the video mark of the free button.</summary>
public static class ChestLooks
{
    public const string One = "chest/one", OneOpen = "chest/one_open", Two = "chest/two", TwoOpen = "chest/two_open",
        Video = "chest/video", Glow = "chest/glow";

    static readonly Color Dark = Color.FromHex("#0D111A");

    public static void Register()
    {
        Chest(One, false, Color.FromHex("#A0693A"), Color.FromHex("#C9D1DE"));
        Chest(OneOpen, true, Color.FromHex("#A0693A"), Color.FromHex("#C9D1DE"));
        Chest(Two, false, Color.FromHex("#7A3FB8"), Color.FromHex("#FFD23F"));
        Chest(TwoOpen, true, Color.FromHex("#7A3FB8"), Color.FromHex("#FFD23F"));
        // The camera body ends at x 0.44 + 0.3 = 0.74, exactly where the lens triangle has its
        // point, so moving one means moving the other.
        SpriteBook.Register(new SpriteRecipe(Video).RoundedRect(new(0.44f, 0.5f), new(0.6f, 0.5f), 0.08f, Color.White, Dark, 0.05f)
            .Polygon(Color.White, Dark, 0.05f, new(0.74f, 0.5f), new(0.92f, 0.32f), new(0.92f, 0.68f))
            .Polygon(Color.FromHex("#E84D4D"), default, 0f, new(0.36f, 0.38f), new(0.36f, 0.62f), new(0.54f, 0.5f)));
        // The circles share a centre and shrink from 0.48 to 0.2, so the middle lies under all
        // three and the edge under one, which makes the light fade outwards.
        SpriteBook.Register(new SpriteRecipe(Glow).Circle(new(0.5f, 0.5f), 0.48f, Color.FromHex("#FFE14D").WithAlpha(0.1f))
            .Circle(new(0.5f, 0.5f), 0.34f, Color.FromHex("#FFE14D").WithAlpha(0.14f)).Circle(new(0.5f, 0.5f), 0.2f, Color.White.WithAlpha(0.22f)));
    }

    /// <summary>A chunky box with metal bands and a lock; the open one has its lid thrown back and light inside.</summary>
    static void Chest(string name, bool open, Color wood, Color metal)
    {
        var r = new SpriteRecipe(name);
        // The body spans y 0.48 to 0.88, and the straps at x 0.24 and 0.76 mirror each other about
        // the middle.
        r.RoundedRect(new(0.5f, 0.68f), new(0.8f, 0.4f), 0.06f, wood, Dark, 0.04f)
            .Rect(new(0.5f, 0.52f), new(0.8f, 0.06f), metal, Dark, 0.025f)
            .Rect(new(0.24f, 0.68f), new(0.07f, 0.4f), metal, Dark, 0.025f)
            .Rect(new(0.76f, 0.68f), new(0.07f, 0.4f), metal, Dark, 0.025f);
        // The open lid ends at y 0.3, leaving a gap above the light, which rises from 0.5 to 0.38.
        // The shut lid reaches down to 0.51, overlapping the body's top at 0.48 so no seam shows,
        // and the lock is drawn last to sit over that joint.
        if (open)
            r.Polygon(Color.FromHex("#FFE14D"), default, 0f, new(0.16f, 0.5f), new(0.84f, 0.5f), new(0.7f, 0.38f), new(0.3f, 0.38f))
                .RoundedRect(new(0.5f, 0.2f), new(0.8f, 0.2f), 0.06f, wood.Shade(0.15f), Dark, 0.04f)
                .Rect(new(0.5f, 0.2f), new(0.8f, 0.05f), metal, Dark, 0.02f);
        else
            r.RoundedRect(new(0.5f, 0.38f), new(0.8f, 0.26f), 0.08f, wood.Shade(0.15f), Dark, 0.04f)
                .Rect(new(0.5f, 0.38f), new(0.8f, 0.05f), metal, Dark, 0.02f)
                .RoundedRect(new(0.5f, 0.52f), new(0.14f, 0.16f), 0.03f, metal, Dark, 0.03f)
                .Circle(new(0.5f, 0.53f), 0.025f, Dark);
        SpriteBook.Register(r);
    }
}
