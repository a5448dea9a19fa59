/*
 * Draws the monsters as vector recipes and registers two sprites per kind, the full look and a
 * white flash version. RegisterAll walks the painters table, hands each painter a fresh recipe,
 * passes the result through RimLight, and derives the flash from that finished look. Painters add
 * shapes to the recipe they are given and hand it back, so calls can be nested or chained. Shapes
 * added later lie over earlier ones, which makes the order of calls the depth order. Coordinates
 * and sizes are fractions of the sprite, with y growing downwards, so the same painter works at
 * either pixel size.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Art;

/// <summary>
/// One sprite per monster kind, "enemy/" + its name: a toy silhouette with a thick dark outline, one shadow and one
/// highlight tone, a lit rim on the side facing the light, a soft contact shadow, and eyes looking down at the hero.
/// Bosses are the same families drawn larger, with horns or a crown and a darker rim. Each has a white silhouette
/// to flash as when struck.
/// </summary>
public static class MonsterLooks
{
    /// <summary>
    /// Nearly black but not pure black, and that matters: Silhouette drops unoutlined shapes whose
    /// fill is exactly 0, 0, 0, so ink pupils and mouths survive there while the ground shadow does
    /// not.
    /// </summary>
    static readonly Color Ink = Color.FromHex("#0D111A");
    /// <summary>
    /// Besides being the usual outline width, this decides what RimLight touches: parts outlined
    /// thinner than 90% of it (0.054), such as horns, crowns and eyes, get no lit edge.
    /// </summary>
    const float Line = 0.06f;

    /// <summary>
    /// The enum member's own name becomes part of the key, so renaming a member renames its sprite.
    /// </summary>
    public static string SpriteName(EnemyName name) => "enemy/" + name;

    /// <summary>
    /// Only kinds listed here get sprites, since RegisterAll iterates this table. In the nested
    /// entries the innermost call paints first: the spider boss gets its rim, then the spider over
    /// it, then the horns on top.
    /// </summary>
    static readonly Dictionary<EnemyName, Func<SpriteRecipe, SpriteRecipe>> painters = new()
    {
        [EnemyName.SkeletonWarrior] = SkeletonWarrior,
        [EnemyName.BoximonFlame] = BoximonFlame,
        [EnemyName.ToonSpider] = r => Spider(r, Color.FromHex("#8E5BD9"), 0f),
        [EnemyName.ToonGhost] = r => Ghost(r, Color.FromHex("#E8F0FF").WithAlpha(0.85f), Ink),
        [EnemyName.Gorgon] = Gorgon,
        [EnemyName.Cobra] = Cobra,
        [EnemyName.ToonReaper] = ToonReaper,
        [EnemyName.MonsterDefender] = r => Defender(r, Color.FromHex("#3F7CF5"), 0.46f, 0.34f),
        [EnemyName.MonsterSpawn] = r => SpawnBlob(r, Color.FromHex("#F27BB8"), 0f),
        [EnemyName.MonsterArcher] = r => Archer(r, Color.FromHex("#8B5A2B"), 0f),
        [EnemyName.MonsterPhantom] = r => Ghost(r, Color.FromHex("#B45CF2").WithAlpha(0.75f), Color.FromHex("#FFF3A8")),
        [EnemyName.ToonSpiderBoss] = r => Horns(Spider(Rim(r, new(0.5f, 0.54f), 0.26f, "#8E5BD9"), Color.FromHex("#7A45C9"), 0.04f), "#E8E0FF"),
        [EnemyName.BossHeal] = BossHeal,
        [EnemyName.BossDefender] = r => Horns(Defender(r, Color.FromHex("#2F5FC4"), 0.5f, 0.46f), "#C9D1DE"),
        [EnemyName.BossSpawn] = r => Horns(EggSacs(SpawnBlob(EggSacsBehind(r), Color.FromHex("#E0609F"), 0.04f)), "#FFE9F4"),
        [EnemyName.BossArcher] = r => Crown(Archer(r, Color.FromHex("#6E4420"), 0.08f), new(0.5f, 0.19f), "#FFD23F"),
        [EnemyName.BossFlame] = BossFlame,
        [EnemyName.BossPhantom] = BossPhantom,
    };

    /// <summary>The white silhouette a monster flashes as when struck.</summary>
    public static string FlashSprite(EnemyName name) => SpriteName(name) + "/flash";

    /// <summary>The colour of the burst a monster dies in: its body's.</summary>
    public static Color BurstColor(EnemyName name) => burstColors.TryGetValue(name, out var c) ? c : Color.White;

    /// <summary>
    /// Kept apart from painters, so a new kind needs an entry in both tables; without one here
    /// BurstColor answers white.
    /// </summary>
    static readonly Dictionary<EnemyName, Color> burstColors = new()
    {
        [EnemyName.SkeletonWarrior] = Color.FromHex("#EDE6D6"), [EnemyName.BoximonFlame] = Color.FromHex("#FF7A1A"),
        [EnemyName.ToonSpider] = Color.FromHex("#8E5BD9"), [EnemyName.ToonGhost] = Color.FromHex("#E8F0FF"),
        [EnemyName.Gorgon] = Color.FromHex("#5DBB63"), [EnemyName.Cobra] = Color.FromHex("#7CCF5A"),
        [EnemyName.ToonReaper] = Color.FromHex("#9BF2C9"), [EnemyName.MonsterDefender] = Color.FromHex("#3F7CF5"),
        [EnemyName.MonsterSpawn] = Color.FromHex("#F27BB8"), [EnemyName.MonsterArcher] = Color.FromHex("#D9A066"),
        [EnemyName.MonsterPhantom] = Color.FromHex("#B45CF2"), [EnemyName.ToonSpiderBoss] = Color.FromHex("#8E5BD9"),
        [EnemyName.BossHeal] = Color.FromHex("#3BC45E"), [EnemyName.BossDefender] = Color.FromHex("#8FB3FF"),
        [EnemyName.BossSpawn] = Color.FromHex("#F27BB8"), [EnemyName.BossArcher] = Color.FromHex("#FFD23F"),
        [EnemyName.BossFlame] = Color.FromHex("#FF7A1A"), [EnemyName.BossPhantom] = Color.FromHex("#B45CF2"),
    };

    /// <summary>
    /// The painters run here and not when the table is built, so the static fields they read are
    /// already set.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var (name, paint) in painters)
        {
            // The enum's number picks the resolution: 2000 and above is baked at 256 pixels, 1999
            // and below at 128.
            int size = (int)name >= 2000 ? 256 : 128;
            // RimLight has to come after the painter because it reads the finished list of shapes.
            // The flash is then made from the lit look, so both sprites share one outline.
            var look = RimLight(paint(new SpriteRecipe(SpriteName(name), size, size)));
            SpriteBook.Register(look);
            // Shown for a few hundredths of a second at a time, over the sharp body: a small one is plenty.
            SpriteBook.Register(Silhouette(look, FlashSprite(name), 64));
        }
    }

    /// <summary>
    /// A thin lit edge inside the outline of every outlined part, on the side that faces the light in the top left:
    /// the toy's rim, which gives it volume without a gradient.
    /// </summary>
    static SpriteRecipe RimLight(SpriteRecipe r)
    {
        // Rims are gathered first and drawn after the loop, so that r.shapes is not changed while
        // it is being enumerated.
        var rims = new List<(Vector2 a, Vector2 b, float width)>();
        foreach (var s in r.shapes)
        {
            // Faint parts are skipped as well as thinly outlined ones. The ordinary ghost's sheet
            // at 0.85 opacity has an alpha near 217 and is lit, while the phantom's at 0.75 comes
            // to about 191 and is not.
            if (s.outlineWidth < Line * 0.9f || s.fill.a < 200) continue;
            // Half the outline lies inside the shape's edge, so the rim moves in by that half plus
            // a small gap: 0.03 + 0.018 = 0.048 for the usual outline.
            float inset = s.outlineWidth * 0.5f + 0.018f;
            // Kinds without a case, lines among them, get no rim.
            switch (s.kind)
            {
                case ShapeKind.Circle:
                    // With y pointing down, 180 degrees is left and 270 is up, so 200 to 265
                    // covers the upper left of the circle.
                    ArcRim(rims, s.center, new Vector2(s.radius - inset), 200f, 265f);
                    break;
                // ArcRim knows nothing of rotation, so a turned ellipse is left unlit; its arc
                // would not follow the tilted edge.
                case ShapeKind.Ellipse when s.rotation == 0:
                    ArcRim(rims, s.center, s.size / 2 - new Vector2(inset), 200f, 265f);
                    break;
                case ShapeKind.RoundedRect:
                {
                    Vector2 half = s.size / 2 - new Vector2(inset), tl = s.center - half;
                    // For this kind s.width is read as the corner radius. The cap keeps it within
                    // the inset half size when the corners are very round.
                    float corner = Math.Min(s.width, Math.Min(half.X, half.Y));
                    // Both rims start where the corner's curve ends and stop a little past the
                    // middle of their side. The small defender's body (0.6 by 0.56, corner 0.16)
                    // has an inset left edge at 0.248, so its top rim runs from x 0.408 to about
                    // 0.525.
                    rims.Add((tl + new Vector2(corner, 0), tl + new Vector2(half.X * 1.1f, 0), 0.022f));
                    rims.Add((tl + new Vector2(0, corner), tl + new Vector2(0, half.Y * 1.1f), 0.022f));
                    break;
                }
                case ShapeKind.Polygon when s.points.Length >= 3:
                {
                    // The mean of the corners serves as a point inside the shape, against which
                    // each side's outward direction is judged.
                    var mid = Vector2.Zero;
                    foreach (var p in s.points) mid += p;
                    mid /= s.points.Length;
                    for (int i = 0; i < s.points.Length; i++)
                    {
                        // The modulo joins the last point back to the first, so the closing side
                        // is considered too.
                        Vector2 a = s.points[i], b = s.points[(i + 1) % s.points.Length];
                        var n = new Vector2(b.Y - a.Y, a.X - b.X);
                        // A side shorter than about 0.001 has no usable direction, and normalizing
                        // a zero vector would give NaN coordinates.
                        if (n.LengthSquared() < 1e-6f) continue;
                        n = Vector2.Normalize(n);
                        // The perpendicular's sign depends on whether the points run clockwise or
                        // anticlockwise. Turning it away from the mean lets painters list their
                        // points in either order.
                        if (Vector2.Dot(n, (a + b) / 2 - mid) < 0) n = -n;
                        // Only the edges whose outside faces up and left.
                        if (Vector2.Dot(n, Vector2.Normalize(new Vector2(-1f, -1.3f))) < 0.45f) continue;
                        // A level top edge scores about 0.79 against the light's direction and an
                        // upright left edge about 0.61, so both pass the 0.45 limit and arrive
                        // here; right and bottom edges score below zero.
                        var inward = -n * inset;
                        // Only the middle 70% of the side is lit, which keeps the rim's ends away
                        // from the corners.
                        rims.Add((Vector2.Lerp(a, b, 0.15f) + inward, Vector2.Lerp(a, b, 0.85f) + inward, 0.022f));
                    }
                    break;
                }
            }
        }
        var lit = Color.White.WithAlpha(0.55f);
        // Added last, the rims lie above all the painted shapes, eyes and shields included.
        foreach (var (a, b, width) in rims) r.Line(a, b, width, lit);
        return r;
    }

    /// <summary>
    /// Approximates part of an ellipse by five straight chords; for 200 to 265 degrees each spans
    /// 13. The radius is a vector, so circles pass the same value twice. It only fills the list,
    /// and RimLight does the drawing.
    /// </summary>
    static void ArcRim(List<(Vector2, Vector2, float)> rims, Vector2 c, Vector2 radius, float from, float to)
    {
        const int Segments = 5;
        for (int i = 0; i < Segments; i++)
        {
            // The span is a float and is multiplied by i before the division, so no step is lost
            // to integer division. One chord's end angle equals the next one's start, which leaves
            // no gaps.
            float a0 = (from + (to - from) * i / Segments) * MathF.PI / 180f, a1 = (from + (to - from) * (i + 1) / Segments) * MathF.PI / 180f;
            rims.Add((c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, 0.028f));
        }
    }

    /// <summary>The same shapes all in white, as the body flashes when struck; its shadow on the ground stays out.</summary>
    static SpriteRecipe Silhouette(SpriteRecipe look, string name, int size)
    {
        // New Shape objects are built so that recolouring leaves the look, which is already
        // registered, untouched. The points array is shared between the two, so it must not be
        // edited afterwards.
        var r = new SpriteRecipe(name, size, size);
        foreach (var s in look.shapes)
        {
            // Matches the two ellipses that Ground draws: pure black with no outline. A painter
            // that uses pure black for an unoutlined feature would lose it from the flash.
            bool shadow = s.fill.r == 0 && s.fill.g == 0 && s.fill.b == 0 && s.outlineWidth == 0;
            if (shadow) continue;
            // A fully transparent fill or outline stays transparent, so shapes that were hollow or
            // had no outline remain so. Other fills turn white with an alpha of at least 200, so a
            // faint glow flashes almost as solidly as the body.
            r.shapes.Add(new Shape
            {
                kind = s.kind, center = s.center, size = s.size, radius = s.radius, width = s.width, rotation = s.rotation, points = s.points,
                fill = s.fill.a == 0 ? s.fill : Color.White.WithAlpha(Math.Max(s.fill.a, (byte)200) / 255f),
                outline = s.outline.a == 0 ? s.outline : Color.White, outlineWidth = s.outlineWidth,
            });
        }
        return r;
    }

    // ---- ordinary monsters ----

    static SpriteRecipe SkeletonWarrior(SpriteRecipe r)
    {
        var bone = Color.FromHex("#EDE6D6");
        Ground(r);
        // The sword is painted before the body, so the inner end of its guard at x 0.7 tucks under
        // the body's outline, which reaches about 0.71.
        OutlinedLine(r, new(0.8f, 0.3f), new(0.8f, 0.78f), 0.07f, Color.FromHex("#C9D1DE"));
        OutlinedLine(r, new(0.7f, 0.66f), new(0.9f, 0.66f), 0.06f, Color.FromHex("#8B5A2B"));
        r.RoundedRect(new(0.5f, 0.68f), new(0.36f, 0.3f), 0.08f, bone.Shade(-0.25f), Ink, Line);
        // Three ribs at heights 0.60, 0.67 and 0.74. Shade lightens with a positive amount and
        // darkens with a negative one.
        for (int i = 0; i < 3; i++) r.Rect(new(0.5f, 0.6f + i * 0.07f), new(0.24f, 0.03f), bone.Shade(0.3f));
        r.Circle(new(0.5f, 0.36f), 0.22f, bone, Ink, Line);
        r.Ellipse(new(0.44f, 0.28f), new(0.12f, 0.07f), bone.Shade(0.5f), rotation: -25f);
        r.Circle(new(0.42f, 0.38f), 0.06f, Ink).Circle(new(0.58f, 0.38f), 0.06f, Ink);
        // The white dots sit 0.02 below the centres of their sockets, which turns the gaze down.
        r.Circle(new(0.42f, 0.4f), 0.022f, Color.White).Circle(new(0.58f, 0.4f), 0.022f, Color.White);
        return r.Rect(new(0.5f, 0.5f), new(0.14f, 0.03f), Ink);
    }

    static SpriteRecipe BoximonFlame(SpriteRecipe r)
    {
        var body = Color.FromHex("#FF7A1A");
        Ground(r);
        // Painted before the box, whose top edge is at 0.39: the flame spans 0.22 to 0.62, so only
        // its tongues show above the body.
        Fire(r, new(0.5f, 0.42f), 0.46f, 0.4f);
        r.RoundedRect(new(0.5f, 0.63f), new(0.64f, 0.48f), 0.08f, body, Ink, Line);
        r.Rect(new(0.5f, 0.82f), new(0.58f, 0.08f), body.Shade(-0.3f));
        r.Rect(new(0.36f, 0.46f), new(0.16f, 0.05f), body.Shade(0.4f));
        Eyes(r, new(0.4f, 0.6f), new(0.6f, 0.6f), 0.07f);
        return r.Rect(new(0.5f, 0.74f), new(0.2f, 0.04f), Ink);
    }

    /// <summary>
    /// A positive lift moves the body, legs and eyes up but leaves the shadow in place. The boss
    /// passes 0.04, which puts the centre at 0.54; the rim drawn before it in the painters table
    /// names that same centre, so change the two together.
    /// </summary>
    static SpriteRecipe Spider(SpriteRecipe r, Color body, float lift)
    {
        var c = new Vector2(0.5f, 0.58f - lift);
        Ground(r);
        var leg = body.Shade(-0.35f);
        // The four angles are -50, -18, 14 and 46 degrees; negative ones point up the sprite.
        for (int i = 0; i < 4; i++)
        {
            // The legs fan out from front to back, each arching up to its knee and down to its foot.
            float a = (-50f + i * 32f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Only x is mirrored, so left and right legs match in height.
            foreach (float side in new[] { -1f, 1f })
            {
                var knee = new Vector2(c.X + side * dir.X * 0.27f, c.Y + dir.Y * 0.22f - 0.12f);
                // The clamp keeps feet inside the sprite. For the ordinary spider's last pair,
                // 0.58 + 0.29 + 0.06 comes to about 0.93 and is held at 0.92; the lifted boss
                // reaches only about 0.89.
                var foot = new Vector2(c.X + side * dir.X * 0.46f, Math.Clamp(c.Y + dir.Y * 0.4f + 0.06f, 0.08f, 0.92f));
                OutlinedLine(r, c, knee, 0.045f, leg);
                OutlinedLine(r, knee, foot, 0.035f, leg);
            }
        }
        // The legs all start at the body's centre, so the body has to follow them to cover their
        // roots.
        r.Circle(c, 0.26f, body, Ink, Line);
        r.Ellipse(c + new Vector2(0, 0.14f), new(0.36f, 0.12f), body.Shade(-0.3f));
        r.Ellipse(c + new Vector2(-0.09f, -0.13f), new(0.14f, 0.08f), body.Shade(0.45f), rotation: -25f);
        Eyes(r, c + new Vector2(-0.09f, -0.02f), c + new Vector2(0.09f, -0.02f), 0.06f);
        return r.Circle(c + new Vector2(-0.16f, -0.1f), 0.025f, Ink).Circle(c + new Vector2(0.16f, -0.1f), 0.025f, Ink);
    }

    /// <summary>
    /// Unlike the walking monsters it calls no Ground, so it has no contact shadow. Callers pass a
    /// translucent sheet and choose the eye colour.
    /// </summary>
    static SpriteRecipe Ghost(SpriteRecipe r, Color sheet, Color eyes)
    {
        var top = new Vector2(0.5f, 0.42f);
        r.Polygon(sheet, Ink, Line, new(0.22f, 0.42f), new(0.78f, 0.42f), new(0.8f, 0.86f), new(0.7f, 0.78f),
            new(0.6f, 0.88f), new(0.5f, 0.78f), new(0.4f, 0.88f), new(0.3f, 0.78f), new(0.2f, 0.86f));
        // The radius of 0.28 makes the head span x 0.22 to 0.78, the same as the cloth's top
        // corners, so the two outlines meet at the sides.
        r.Circle(top, 0.28f, sheet, Ink, Line);
        // An unoutlined patch of the sheet's colour over the joint, where the lower half of the
        // head's outline and the cloth's top edge would otherwise stand out inside the body.
        r.Rect(new(0.5f, 0.57f), new(0.5f, 0.3f), sheet);
        r.Polygon(sheet.Shade(-0.25f), Color.Clear, 0f, new(0.62f, 0.5f), new(0.74f, 0.46f), new(0.76f, 0.8f), new(0.66f, 0.74f));
        r.Ellipse(new(0.4f, 0.26f), new(0.14f, 0.08f), Color.White.WithAlpha(0.7f), rotation: -30f);
        // Ink eyes count as plain holes and get no halo; any other colour glows.
        if (eyes != Ink) r.Circle(new(0.41f, 0.46f), 0.1f, eyes.WithAlpha(0.35f)).Circle(new(0.59f, 0.46f), 0.1f, eyes.WithAlpha(0.35f));
        r.Ellipse(new(0.41f, 0.46f), new(0.09f, 0.13f), eyes).Ellipse(new(0.59f, 0.46f), new(0.09f, 0.13f), eyes);
        return r.Ellipse(new(0.5f, 0.62f), new(0.1f, 0.07f), Ink.WithAlpha(0.7f));
    }

    static SpriteRecipe Gorgon(SpriteRecipe r)
    {
        var skin = Color.FromHex("#5DBB63");
        var snake = Color.FromHex("#2E7D4F");
        Ground(r);
        for (int i = 0; i < 4; i++)
        {
            // Each snake rises from the scalp in a bend, leaning outwards, and ends in a head with a red tongue.
            float x = 0.32f + i * 0.12f, side = i < 2 ? -1f : 1f, lean = side * (i == 0 || i == 3 ? 0.12f : 0.04f);
            // For the leftmost snake x is 0.32 and lean is -0.12, so it goes from 0.32 through
            // 0.26 to a head at 0.18. The inner pair lean only 0.04.
            Vector2 root = new(x, 0.38f), bend = new(x + lean - side * 0.06f, 0.27f), head = new(x + lean + side * 0.02f, 0.16f);
            OutlinedLine(r, root, bend, 0.07f, snake);
            OutlinedLine(r, bend, head, 0.06f, snake);
            r.Line(head + new Vector2(side * 0.06f, 0.005f), head + new Vector2(side * 0.11f, 0.02f), 0.018f, Color.FromHex("#E84D4D"));
            r.Ellipse(head, new(0.13f, 0.09f), snake.Shade(0.25f), Ink, 0.03f);
            r.Circle(head + new Vector2(side * 0.02f, -0.012f), 0.016f, Ink);
        }
        r.RoundedRect(new(0.5f, 0.74f), new(0.44f, 0.24f), 0.1f, skin.Shade(-0.3f), Ink, Line);
        // Painted after the snakes: its top at 0.23 lies above their roots at 0.38, so they seem
        // to grow from behind the scalp.
        r.Circle(new(0.5f, 0.47f), 0.24f, skin, Ink, Line);
        r.Ellipse(new(0.42f, 0.36f), new(0.13f, 0.07f), skin.Shade(0.45f), rotation: -25f);
        Eyes(r, new(0.42f, 0.48f), new(0.58f, 0.48f), 0.06f, Color.FromHex("#FFD23F"));
        return r.Rect(new(0.5f, 0.6f), new(0.12f, 0.03f), Ink);
    }

    static SpriteRecipe Cobra(SpriteRecipe r)
    {
        var scale = Color.FromHex("#7CCF5A");
        Ground(r);
        r.Ellipse(new(0.5f, 0.8f), new(0.56f, 0.16f), scale.Shade(-0.3f), Ink, Line);
        // The upper coil follows the lower and covers its back edge. It starts at 0.63 and the
        // hood ends at 0.58, so their outlines just meet.
        r.Ellipse(new(0.5f, 0.7f), new(0.42f, 0.14f), scale, Ink, Line);
        r.Polygon(scale, Ink, Line, new(0.3f, 0.34f), new(0.5f, 0.26f), new(0.7f, 0.34f), new(0.62f, 0.58f), new(0.38f, 0.58f));
        r.Ellipse(new(0.5f, 0.46f), new(0.14f, 0.18f), Color.FromHex("#E0D37A"));
        Eyes(r, new(0.44f, 0.36f), new(0.56f, 0.36f), 0.045f);
        return r.Line(new(0.5f, 0.58f), new(0.5f, 0.64f), 0.02f, Color.FromHex("#E84D4D"));
    }

    static SpriteRecipe ToonReaper(SpriteRecipe r)
    {
        var hood = Color.FromHex("#2B2B3A");
        Ground(r);
        // Staff and blade come before the cloak, which therefore hides the parts that pass behind
        // it.
        OutlinedLine(r, new(0.82f, 0.2f), new(0.74f, 0.86f), 0.05f, Color.FromHex("#8B5A2B"));
        r.Polygon(Color.FromHex("#C9D1DE"), Ink, 0.035f, new(0.82f, 0.18f), new(0.46f, 0.12f), new(0.3f, 0.26f), new(0.5f, 0.2f), new(0.84f, 0.27f));
        r.Polygon(hood, Ink, Line, new(0.5f, 0.14f), new(0.72f, 0.42f), new(0.76f, 0.86f), new(0.24f, 0.86f), new(0.28f, 0.42f));
        r.Polygon(hood.Shade(0.3f), Color.Clear, 0f, new(0.5f, 0.18f), new(0.36f, 0.42f), new(0.32f, 0.8f), new(0.4f, 0.8f), new(0.42f, 0.44f));
        // The face is only an ink hollow; the eyes are faint halos with small bright cores set
        // 0.01 lower.
        r.Ellipse(new(0.5f, 0.46f), new(0.3f, 0.24f), Ink);
        var glow = Color.FromHex("#9BF2C9");
        return r.Circle(new(0.44f, 0.48f), 0.06f, glow.WithAlpha(0.35f)).Circle(new(0.56f, 0.48f), 0.06f, glow.WithAlpha(0.35f))
            .Circle(new(0.44f, 0.49f), 0.03f, glow).Circle(new(0.56f, 0.49f), 0.03f, glow);
    }

    /// <summary>
    /// The shield's foot stays at 0.9 whatever its height, so a taller one rises towards the face
    /// and pushes the eyes up. At height 0.34 the eyes keep their usual 0.44; the boss's 0.46 puts
    /// the shield's top at 0.44 and the eyes at 0.40.
    /// </summary>
    static SpriteRecipe Defender(SpriteRecipe r, Color body, float shieldWidth, float shieldHeight)
    {
        var steel = Color.FromHex("#8FB3FF");
        Ground(r);
        r.RoundedRect(new(0.5f, 0.58f), new(0.6f, 0.56f), 0.16f, body, Ink, Line);
        r.Ellipse(new(0.36f, 0.38f), new(0.14f, 0.08f), body.Shade(0.45f), rotation: -25f);
        // The eyes peek over the shield's rim.
        float eyes = Math.Min(0.44f, 0.86f - shieldHeight);
        Eyes(r, new(0.42f, eyes), new(0.58f, eyes), 0.055f);
        var shield = new Vector2(0.5f, 0.9f - shieldHeight / 2f);
        r.RoundedRect(shield, new(shieldWidth, shieldHeight), 0.06f, steel, Ink, Line);
        r.Rect(shield + new Vector2(shieldWidth * 0.22f, 0), new(shieldWidth * 0.2f, shieldHeight * 0.8f), steel.Shade(-0.25f));
        // The boss takes the smaller shield side, so its radius never outgrows a narrow shield:
        // 0.34 gives about 0.061 and 0.46 about 0.083.
        return r.Circle(shield, Math.Min(shieldWidth, shieldHeight) * 0.18f, Color.FromHex("#FFD23F"), Ink, 0.025f);
    }

    /// <summary>
    /// The lift raises the whole body and leaves the shadow on the floor.
    /// </summary>
    static SpriteRecipe SpawnBlob(SpriteRecipe r, Color body, float lift)
    {
        Ground(r);
        r.Ellipse(new(0.5f, 0.6f - lift), new(0.72f, 0.58f), body, Ink, Line);
        r.Ellipse(new(0.5f, 0.8f - lift), new(0.56f, 0.14f), body.Shade(-0.25f));
        r.Ellipse(new(0.5f, 0.7f - lift), new(0.3f, 0.2f), body.Shade(0.35f), Ink, 0.03f);
        r.Line(new(0.4f, 0.66f - lift), new(0.6f, 0.66f - lift), 0.02f, Ink);
        r.Ellipse(new(0.34f, 0.42f - lift), new(0.14f, 0.08f), body.Shade(0.5f), rotation: -25f);
        return Eyes(r, new(0.42f, 0.5f - lift), new(0.58f, 0.5f - lift), 0.06f);
    }

    /// <summary>
    /// Here lift works the other way from Spider and SpawnBlob: it is added to y, so it lowers the
    /// hood's tip and moves nothing else. The boss's 0.08 brings the tip to 0.24, just above the
    /// base of its crown at 0.25.
    /// </summary>
    static SpriteRecipe Archer(SpriteRecipe r, Color hood, float lift)
    {
        var wood = Color.FromHex("#D9A066");
        Ground(r);
        r.Polygon(hood, Ink, Line, new(0.5f, 0.16f + lift), new(0.72f, 0.44f), new(0.74f, 0.86f), new(0.26f, 0.86f), new(0.28f, 0.44f));
        r.Polygon(hood.Shade(-0.3f), Color.Clear, 0f, new(0.62f, 0.44f), new(0.72f, 0.46f), new(0.73f, 0.84f), new(0.64f, 0.84f));
        r.Ellipse(new(0.5f, 0.48f), new(0.28f, 0.22f), Color.FromHex("#F2C79B"), Ink, 0.03f);
        Eyes(r, new(0.44f, 0.49f), new(0.56f, 0.49f), 0.04f);
        Arc(r, new(0.62f, 0.58f), 0.3f, -65f, 65f, 0.05f, wood);
        // Repeats the bow's centre, radius and start angle to find its upper end, about (0.747,
        // 0.308), so it must change along with the Arc call. The string's lower end mirrors that
        // height about the bow's centre: 1.16 is twice 0.58.
        var top = new Vector2(0.62f + 0.3f * MathF.Cos(-65f * MathF.PI / 180f), 0.58f + 0.3f * MathF.Sin(-65f * MathF.PI / 180f));
        return r.Line(top, new(top.X, 1.16f - top.Y), 0.015f, Color.White);
    }

    // ---- bosses ----

    static SpriteRecipe BossHeal(SpriteRecipe r)
    {
        var robe = Color.FromHex("#3BC45E");
        Rim(r, new(0.5f, 0.62f), 0.34f, "#3BC45E");
        r.Polygon(robe, Ink, Line, new(0.5f, 0.22f), new(0.78f, 0.5f), new(0.86f, 0.92f), new(0.14f, 0.92f), new(0.22f, 0.5f));
        r.Polygon(robe.Shade(-0.3f), Color.Clear, 0f, new(0.66f, 0.5f), new(0.78f, 0.52f), new(0.84f, 0.9f), new(0.7f, 0.9f));
        r.Circle(new(0.5f, 0.42f), 0.17f, Color.FromHex("#D9F7E0"), Ink, 0.04f);
        Eyes(r, new(0.44f, 0.43f), new(0.56f, 0.43f), 0.04f);
        r.Rect(new(0.5f, 0.72f), new(0.26f, 0.08f), Color.White).Rect(new(0.5f, 0.72f), new(0.08f, 0.26f), Color.White);
        // The crown's centre matches the robe's tip at 0.22, so its base covers the point.
        return Crown(r, new(0.5f, 0.22f), "#FFD23F");
    }

    static SpriteRecipe BossFlame(SpriteRecipe r)
    {
        var body = Color.FromHex("#E2583E");
        // Seven flames at angles from -160 to -22 degrees form a fan over the top of the body.
        // They come before the rim and the body, which hide their bases.
        for (int i = 0; i < 7; i++)
        {
            float a = (-160f + i * 23f) * MathF.PI / 180f;
            Fire(r, new Vector2(0.5f + 0.36f * MathF.Cos(a), 0.6f + 0.36f * MathF.Sin(a)), 0.3f, 0.32f);
        }
        Rim(r, new(0.5f, 0.62f), 0.3f, "#E2583E");
        r.Circle(new(0.5f, 0.62f), 0.28f, body, Ink, Line);
        r.Ellipse(new(0.5f, 0.8f), new(0.42f, 0.12f), body.Shade(-0.3f));
        r.Ellipse(new(0.4f, 0.48f), new(0.16f, 0.08f), body.Shade(0.45f), rotation: -25f);
        Eyes(r, new(0.42f, 0.6f), new(0.58f, 0.6f), 0.06f, Color.FromHex("#FFD23F"));
        r.Polygon(Ink, Color.Clear, 0f, new(0.4f, 0.72f), new(0.6f, 0.72f), new(0.5f, 0.78f));
        return Horns(r, "#3A2A2A");
    }

    static SpriteRecipe BossPhantom(SpriteRecipe r)
    {
        var veil = Color.FromHex("#8A3FD1");
        // A ragged cloak spreading behind the sheet, and a glow under it.
        r.Ellipse(new(0.5f, 0.9f), new(0.7f, 0.12f), veil.WithAlpha(0.35f));
        r.Polygon(veil.Shade(-0.3f), Ink, Line, new(0.3f, 0.4f), new(0.7f, 0.4f), new(0.94f, 0.7f), new(0.88f, 0.9f), new(0.8f, 0.8f),
            new(0.72f, 0.94f), new(0.6f, 0.84f), new(0.4f, 0.84f), new(0.28f, 0.94f), new(0.2f, 0.8f), new(0.12f, 0.9f), new(0.06f, 0.7f));
        // At 0.9 opacity the sheet clears RimLight's alpha limit, which the ordinary phantom's
        // does not. The result can be ignored because Ghost draws into r itself.
        Ghost(r, Color.FromHex("#B45CF2").WithAlpha(0.9f), Color.FromHex("#FFF3A8"));
        return Crown(r, new(0.5f, 0.19f), "#E8E0FF");
    }

    /// <summary>
    /// Must run before SpawnBlob so that the body overlaps these two sacs, while EggSacs runs after
    /// it and lies in front. That depth is why the sacs are split over two methods.
    /// </summary>
    static SpriteRecipe EggSacsBehind(SpriteRecipe r)
    {
        var egg = Color.FromHex("#FFE9F4");
        return r.Circle(new(0.2f, 0.4f), 0.12f, egg, Ink, 0.04f).Circle(new(0.8f, 0.4f), 0.12f, egg, Ink, 0.04f);
    }

    static SpriteRecipe EggSacs(SpriteRecipe r)
    {
        var egg = Color.FromHex("#FFE9F4");
        r.Circle(new(0.16f, 0.7f), 0.1f, egg, Ink, 0.04f).Circle(new(0.84f, 0.7f), 0.1f, egg, Ink, 0.04f);
        return r.Circle(new(0.13f, 0.67f), 0.03f, Color.White).Circle(new(0.81f, 0.67f), 0.03f, Color.White);
    }

    // ---- parts ----

    /// <summary>A soft contact shadow: a wide faint ellipse with a darker core where the body meets the floor.</summary>
    static void Ground(SpriteRecipe r) => r.Ellipse(new(0.5f, 0.9f), new(0.76f, 0.14f), Color.Black.WithAlpha(0.18f))
        .Ellipse(new(0.5f, 0.9f), new(0.56f, 0.09f), Color.Black.WithAlpha(0.25f));

    /// <summary>The darker rim a boss body sits on.</summary>
    static SpriteRecipe Rim(SpriteRecipe r, Vector2 c, float radius, string body)
        => r.Circle(c, radius + 0.04f, Color.FromHex(body).Shade(-0.55f), Ink, Line);

    /// <summary>
    /// Without an iris colour each eye is a white ball with one ink pupil; with one, the coloured
    /// disc gets a smaller ink pupil of its own. Both are dropped by 0.35 of the radius, and 0.35 +
    /// 0.5 = 0.85 keeps the disc inside the white.
    /// </summary>
    static SpriteRecipe Eyes(SpriteRecipe r, Vector2 left, Vector2 right, float radius, Color? iris = null)
    {
        foreach (var e in new[] { left, right })
        {
            r.Circle(e, radius, Color.White, Ink, radius * 0.35f);
            r.Circle(e + new Vector2(0, radius * 0.35f), radius * 0.5f, iris ?? Ink);
            if (iris != null) r.Circle(e + new Vector2(0, radius * 0.35f), radius * 0.22f, Ink);
        }
        return r;
    }

    /// <summary>
    /// Takes no centre: the bases are fixed near y 0.3 to 0.36 on both sides of x 0.5, so the body
    /// beneath has to reach them.
    /// </summary>
    static SpriteRecipe Horns(SpriteRecipe r, string hex)
    {
        var horn = Color.FromHex(hex);
        r.Polygon(horn, Ink, 0.035f, new(0.3f, 0.36f), new(0.18f, 0.08f), new(0.4f, 0.3f));
        return r.Polygon(horn, Ink, 0.035f, new(0.7f, 0.36f), new(0.82f, 0.08f), new(0.6f, 0.3f));
    }

    /// <summary>
    /// The centre given is not the middle of the drawn height: the base lies 0.06 below it and the
    /// tallest spike 0.11 above. A centre at 0.19 spans 0.08 to 0.25.
    /// </summary>
    static SpriteRecipe Crown(SpriteRecipe r, Vector2 c, string hex)
    {
        var gold = Color.FromHex(hex);
        r.Polygon(gold, Ink, 0.035f, new(c.X - 0.16f, c.Y + 0.06f), new(c.X - 0.18f, c.Y - 0.08f), new(c.X - 0.08f, c.Y - 0.01f),
            new(c.X, c.Y - 0.11f), new(c.X + 0.08f, c.Y - 0.01f), new(c.X + 0.18f, c.Y - 0.08f), new(c.X + 0.16f, c.Y + 0.06f));
        return r.Circle(new(c.X, c.Y + 0.01f), 0.025f, Color.FromHex("#E84D4D"));
    }

    /// <summary>A tongue of fire: an orange-red flame with a yellow heart, outlined thinly so it stays bright.</summary>
    static void Fire(SpriteRecipe r, Vector2 c, float width, float height)
    {
        var outer = Color.FromHex("#FF5A1F");
        // Points are placed by half sizes, so the flame fills exactly width by height around c,
        // with its tip at c.Y - h and its lowest point at c.Y + h.
        float w = width / 2f, h = height / 2f;
        r.Polygon(outer, Ink, 0.025f, new(c.X - w, c.Y + h * 0.6f), new(c.X - w * 0.9f, c.Y - h * 0.1f), new(c.X - w * 0.45f, c.Y + h * 0.05f),
            new(c.X - w * 0.35f, c.Y - h * 0.7f), new(c.X - w * 0.05f, c.Y - h * 0.2f), new(c.X + w * 0.1f, c.Y - h),
            new(c.X + w * 0.4f, c.Y - h * 0.25f), new(c.X + w * 0.7f, c.Y - h * 0.55f), new(c.X + w, c.Y + h * 0.6f), new(c.X, c.Y + h));
        // The heart climbs only to 0.45 of the half height and spans half the width, which leaves
        // a border of the outer colour around it.
        r.Polygon(Color.FromHex("#FFD23F"), Color.Clear, 0f, new(c.X - w * 0.5f, c.Y + h * 0.6f), new(c.X - w * 0.3f, c.Y), new(c.X - w * 0.1f, c.Y + h * 0.15f),
            new(c.X + w * 0.1f, c.Y - h * 0.45f), new(c.X + w * 0.3f, c.Y + h * 0.1f), new(c.X + w * 0.5f, c.Y + h * 0.6f), new(c.X, c.Y + h * 0.8f));
    }

    /// <summary>
    /// The ink line is wider by Line in total, so 0.03 shows on either side of the colour.
    /// </summary>
    static void OutlinedLine(SpriteRecipe r, Vector2 a, Vector2 b, float width, Color color)
        => r.Line(a, b, width + Line, Ink).Line(a, b, width, color);

    static void Arc(SpriteRecipe r, Vector2 c, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        const int Segments = 8;
        // Eight segments need nine points, hence the extra element and the inclusive loop below.
        var points = new Vector2[Segments + 1];
        for (int i = 0; i <= Segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / Segments) * MathF.PI / 180f;
            points[i] = c + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        // All the ink goes down before any colour. Calling OutlinedLine for each segment would
        // paint the ink of one over the colour of the last and leave dark marks at the joints.
        for (int i = 0; i < Segments; i++) r.Line(points[i], points[i + 1], width + Line, Ink);
        for (int i = 0; i < Segments; i++) r.Line(points[i], points[i + 1], width, color);
    }
}
