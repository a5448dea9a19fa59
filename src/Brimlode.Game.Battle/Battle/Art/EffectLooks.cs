/*
 * Describes the battle effects' sprites as layered shapes and files them in SpriteBook under the
 * keys below. RegisterAll is the entry point; it writes simple recipes inline and calls Bolt and
 * LavaPool for the two shapes that need loops. Positions and sizes are fractions of the sprite,
 * and shapes are painted in call order, so glows and outlines come before what lies on them.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using static Brimlode.Engine.Rendering.PolygonShapes;

namespace Brimlode.Game.Battle.Art;

/// <summary>
/// Sprite recipes of the battle effects. Areas are drawn at their true size: a blast's ring is its radius,
/// a beam spans its row or column, a lava pool is the circle that burns.
/// </summary>
public static class EffectLooks
{
    public const string Bolt0 = "fx/bolt0", Bolt1 = "fx/bolt1", Beam = "fx/beam", Area = "fx/area", Lava = "fx/lava",
        Meteor = "fx/meteor", Rocket = "fx/rocket", Smoke = "fx/smoke", Spark = "fx/spark", Shard = "fx/shard", Heal = "fx/heal";

    static readonly Color Outline = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void RegisterAll()
    {
        // Only the variant's parity matters to Bolt, so 1 and 2 give mirrored zigzags, while 1 and
        // 3 would give the same one.
        SpriteBook.Register(Bolt(Bolt0, 1));
        SpriteBook.Register(Bolt(Bolt1, 2));
        // Three full-width bands, from tall and faint to thin and opaque. The widest goes first so
        // that the bright core ends up on top.
        SpriteBook.Register(new SpriteRecipe(Beam, 256, 32)
            .Rect(C, new Vector2(1f, 1f), Color.White.WithAlpha(0.25f))
            .Rect(C, new Vector2(1f, 0.55f), Color.White.WithAlpha(0.6f))
            .Rect(C, new Vector2(1f, 0.22f), Color.White));
        // The disc's radius is 0.49 of the sprite's width, so a sprite 4 units wide shows an edge
        // 1.96 from its middle, almost the true radius of 2.
        SpriteBook.Register(new SpriteRecipe(Area, 256, 256)
            .Circle(C, 0.49f, Color.White.WithAlpha(0.18f))
            .Ring(C, 0.47f, 0.035f, Color.White));
        SpriteBook.Register(LavaPool());
        // The tail's tip is at the top left and the rock at the lower right, so the unrotated
        // sprite falls down and to the right.
        SpriteBook.Register(new SpriteRecipe(Meteor)
            .Polygon(Color.FromHex("#FF7A1A").WithAlpha(0.8f), Outline, 0f, new(0.3f, 0.4f), new(0.05f, 0.02f), new(0.45f, 0.3f))
            .Circle(new Vector2(0.55f, 0.6f), 0.3f, Color.FromHex("#6B4A3A"), Outline, 0.05f)
            .Circle(new Vector2(0.48f, 0.55f), 0.07f, Color.FromHex("#4A3328"))
            .Circle(new Vector2(0.64f, 0.68f), 0.05f, Color.FromHex("#4A3328")));
        // Flame at x 0 and nose at x 1, so the unrotated rocket points right. The nose starts at
        // 0.76, inside a body that ends at 0.78, which leaves no gap.
        SpriteBook.Register(new SpriteRecipe(Rocket, 64, 32)
            .Polygon(Color.FromHex("#FFD23F"), Outline, 0f, new(0.18f, 0.3f), new(0.0f, 0.5f), new(0.18f, 0.7f))
            .RoundedRect(new Vector2(0.48f, 0.5f), new Vector2(0.6f, 0.45f), 0.1f, Color.FromHex("#C9D1DE"), Outline, 0.06f)
            .Polygon(Color.FromHex("#FF4D4D"), Outline, 0.04f, new(0.76f, 0.28f), new(1f, 0.5f), new(0.76f, 0.72f)));
        SpriteBook.Register(new SpriteRecipe(Smoke, 64, 64).Circle(C, 0.42f, Color.White.WithAlpha(0.7f)).Circle(new Vector2(0.4f, 0.4f), 0.2f, Color.White));
        // The disc's radius equals the star's inner radius, which rounds off the core between the
        // eight points.
        SpriteBook.Register(new SpriteRecipe(Spark, 64, 64)
            .Polygon(Color.White, Color.Clear, 0f, Star(C, 0.48f, 0.14f, 8))
            .Circle(C, 0.14f, Color.White));
        SpriteBook.Register(new SpriteRecipe(Shard, 64, 64)
            .Polygon(Color.White, Outline, 0.04f, new(0.5f, 0.04f), new(0.72f, 0.5f), new(0.5f, 0.96f), new(0.28f, 0.5f)));
        SpriteBook.Register(new SpriteRecipe(Heal, 64, 64)
            .Rect(C, new Vector2(0.8f, 0.26f), Color.White, Outline, 0.05f)
            .Rect(C, new Vector2(0.26f, 0.8f), Color.White, Outline, 0.05f));
    }

    /// <summary>
    /// A molten pool filling its burning circle: an uneven crust of overlapping lobes (outlined by drawing them once
    /// larger in the outline colour), a glowing core and bubbles.
    /// </summary>
    static SpriteRecipe LavaPool()
    {
        var r = new SpriteRecipe(Lava);
        (Vector2 at, float radius)[] lobes = { (C, 0.36f), (new(0.3f, 0.4f), 0.18f), (new(0.68f, 0.36f), 0.17f), (new(0.66f, 0.68f), 0.18f), (new(0.34f, 0.68f), 0.16f) };
        // All the outlines are laid down before any fill; in a single loop, a lobe's dark rim
        // would cut across the neighbours already filled. The farthest lobe reaches about 0.24 +
        // 0.18 + 0.035 = 0.456 from the centre, inside the square's 0.5.
        foreach (var (at, radius) in lobes) r.Circle(at, radius + 0.035f, Outline);
        foreach (var (at, radius) in lobes) r.Circle(at, radius, Color.FromHex("#B8321E"));
        r.Circle(new Vector2(0.5f, 0.52f), 0.27f, Color.FromHex("#FF7A1A"))
            .Circle(new Vector2(0.36f, 0.44f), 0.11f, Color.FromHex("#FF7A1A"))
            .Circle(new Vector2(0.64f, 0.62f), 0.12f, Color.FromHex("#FF7A1A"))
            .Circle(new Vector2(0.46f, 0.46f), 0.14f, Color.FromHex("#FFB347"))
            .Ring(new Vector2(0.36f, 0.4f), 0.07f, 0.025f, Color.FromHex("#FFE9A0"))
            .Ring(new Vector2(0.66f, 0.6f), 0.055f, 0.022f, Color.FromHex("#FFE9A0"))
            .Circle(new Vector2(0.58f, 0.36f), 0.04f, Color.FromHex("#FFE9A0"))
            .Circle(new Vector2(0.42f, 0.7f), 0.035f, Color.FromHex("#FFD23F"));
        return r;
    }

    /// <summary>A jagged bolt along the unit square's middle; two variants flicker in turn.</summary>
    static SpriteRecipe Bolt(string name, int variant)
    {
        var r = new SpriteRecipe(name, 256, 64);
        var pts = new List<Vector2> { new(0f, 0.5f) };
        // Kinks alternate sides, and every third one is half as deep to break the regularity. For
        // variant 1 the heights begin 0.18, 0.82, 0.34.
        for (int i = 1; i < 8; i++) pts.Add(new Vector2(i / 8f, 0.5f + ((i + variant) % 2 == 0 ? -0.32f : 0.32f) * (i % 3 == 0 ? 0.5f : 1f)));
        // Both ends sit at mid height, so the bolt starts and finishes on its axis whichever
        // variant is shown.
        pts.Add(new Vector2(1f, 0.5f));
        // The whole glow is drawn before the white core; done segment by segment, the next glow
        // would smear over the previous core at each joint.
        for (int i = 0; i + 1 < pts.Count; i++) r.Line(pts[i], pts[i + 1], 0.22f, Color.FromHex("#FFE14D").WithAlpha(0.55f));
        for (int i = 0; i + 1 < pts.Count; i++) r.Line(pts[i], pts[i + 1], 0.09f, Color.White);
        return r;
    }
}
