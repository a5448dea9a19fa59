/*
 * Draws the battle scenery from a table of colours per theme and registers it under names that
 * Tile, Wall and Far rebuild on demand. RegisterAll bakes two glows shared by all places, then
 * passes each theme's style to TileLook, WallLook and FarLook. Those three lay down a common base
 * or palette first and then add what is particular to the theme. Shapes are placed by their centre
 * in fractions of the sprite, with y growing downwards, and later shapes cover earlier ones.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Art;

/// <summary>How a place's ambient specks move: embers rise, snow falls, dust and fireflies drift.</summary>
public enum MoteMotion { Drift, Rise, Fall }

/// <summary>A place's colours, the light it is lit by and how its specks move.</summary>
public sealed record SceneryStyle(
    Color skyTop, Color skyBottom, Color ground, Color tile, Color detail, Color wall, Color wallLit, Color accent,
    Color mote, MoteMotion motion);

/// <summary>
/// The scenery of each place a chapter can be fought in: two floor tiles, a wall block and a far layer of
/// silhouettes, with the place's colours (<see cref="StyleOf"/>); the chapter screens show a place with the same
/// pieces (its sky, far layer and a tile). Light falls from the top left on all of them. Baked small, at about the
/// size they are drawn, and tiled.
/// </summary>
public static class SceneryLooks
{
    public const string Speck = "scenery/speck", Glow = "scenery/glow";
    /// <summary>The far layer's pixels: drawn half a screen wide and in the band above the arena.</summary>
    public const int FarWidth = 192, FarHeight = 72;
    static readonly Color Ink = Color.FromHex("#0D111A");
    /// <summary>
    /// The middle of the unit square; a rectangle placed here with size one fills the whole sprite.
    /// </summary>
    static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// Any variant other than 0 maps to the second tile, so a caller's number cannot yield a name
    /// that was not registered for a listed theme.
    /// </summary>
    public static string Tile(SceneryTheme theme, int variant) => "scenery/" + theme + (variant == 0 ? "/tile0" : "/tile1");
    public static string Wall(SceneryTheme theme) => "scenery/" + theme + "/wall";
    public static string Far(SceneryTheme theme) => "scenery/" + theme + "/far";

    /// <summary>
    /// RegisterAll bakes sprites only for the themes listed here. The dungeon entry must stay,
    /// because StyleOf falls back to it by direct lookup, which would throw if it were gone.
    /// </summary>
    static readonly Dictionary<SceneryTheme, SceneryStyle> styles = new()
    {
        [SceneryTheme.Dungeon] = Style("#2B2F45", "#0E1018", "#24242C", "#4B4A57", "#34333E", "#5C566A", "#948BA6", "#F2994A", "#FFD8A0", MoteMotion.Drift),
        [SceneryTheme.Meadow] = Style("#6FB2EA", "#2E6B4A", "#2C4A2A", "#3F7B3D", "#2C5C2B", "#6B4F33", "#A07A50", "#5DBB63", "#F6F2A0", MoteMotion.Drift),
        [SceneryTheme.Desert] = Style("#F0A860", "#8A4A2E", "#5A4028", "#8A693E", "#A88250", "#9C7447", "#DDB176", "#E0B054", "#F2D39B", MoteMotion.Drift),
        [SceneryTheme.Frost] = Style("#27507D", "#0E1E33", "#1C3348", "#2F6283", "#78BFE0", "#5E8FB0", "#D2EEFB", "#7FD1F2", "#FFFFFF", MoteMotion.Fall),
        [SceneryTheme.Swamp] = Style("#2F4630", "#101A14", "#1E2A1A", "#3D4F2C", "#2A3A1F", "#4D412C", "#7A6842", "#7C9A3D", "#D4F57F", MoteMotion.Drift),
        [SceneryTheme.Volcano] = Style("#4A1A14", "#120606", "#1E1414", "#3B3335", "#FF7A1A", "#4D3B3B", "#8A6355", "#E2583E", "#FFB347", MoteMotion.Rise),
        [SceneryTheme.Crypt] = Style("#2A2142", "#0B0812", "#1C1826", "#4A4262", "#332D46", "#5B4F74", "#9A8BC0", "#9B7FD1", "#D8C8FF", MoteMotion.Drift),
        [SceneryTheme.Sky] = Style("#9CCBF7", "#4A7FD0", "#2E4E8E", "#3F67B2", "#7FA3E0", "#D6E4F5", "#FFFFFF", "#5B8DEF", "#FFFFFF", MoteMotion.Drift),
    };

    /// <summary>
    /// The nine strings follow the order of the record's colours. They share one type, so two
    /// swapped values still compile and show up only as wrong colours.
    /// </summary>
    static SceneryStyle Style(string skyTop, string skyBottom, string ground, string tile, string detail, string wall, string wallLit, string accent, string mote, MoteMotion motion)
        => new(Color.FromHex(skyTop), Color.FromHex(skyBottom), Color.FromHex(ground), Color.FromHex(tile), Color.FromHex(detail),
            Color.FromHex(wall), Color.FromHex(wallLit), Color.FromHex(accent), Color.FromHex(mote), motion);

    /// <summary>
    /// The fallback covers colours only; the sprite names for a theme are still built from the
    /// theme itself.
    /// </summary>
    public static SceneryStyle StyleOf(SceneryTheme theme) => styles.TryGetValue(theme, out var s) ? s : styles[SceneryTheme.Dungeon];

    /// <summary>The place a chapter is fought in, from its chapter information; the dungeon when that cannot be read.</summary>
    public static SceneryTheme ThemeOfChapter(int chapter) => ChapterContent.LoadChapterInfor(chapter).value?.theme ?? SceneryTheme.Dungeon;

    /// <summary>
    /// Registers two shared sprites and four for each of the eight themes, 34 in all, under the
    /// same names the helpers above return.
    /// </summary>
    public static void RegisterAll()
    {
        // A soft round speck (ambient motion) and a soft pool of light (torches, glows), shared by every place.
        SpriteBook.Register(Soft(new SpriteRecipe(Speck, 16, 16), 0.5f, 1f));
        // The larger glow is given less than half the speck's strength, so it reads as a pool of
        // light and not as a solid disc.
        SpriteBook.Register(Soft(new SpriteRecipe(Glow, 64, 64), 0.5f, 0.45f));
        foreach (var (theme, style) in styles)
        {
            SpriteBook.Register(TileLook(new SpriteRecipe(Tile(theme, 0), 64, 64), theme, style, 0));
            SpriteBook.Register(TileLook(new SpriteRecipe(Tile(theme, 1), 64, 64), theme, style, 1));
            SpriteBook.Register(WallLook(new SpriteRecipe(Wall(theme), 32, 32), theme, style));
            // Origin zero and size one let the far layer fill its whole recipe.
            SpriteBook.Register(FarLook(new SpriteRecipe(Far(theme), FarWidth, FarHeight), theme, style, Vector2.Zero, Vector2.One));
        }
    }

    /// <summary>Rings of rising strength out to <paramref name="radius"/>: a blurred disc without a gradient shape.</summary>
    static SpriteRecipe Soft(SpriteRecipe r, float radius, float strength)
    {
        const int Steps = 6;
        // Discs shrink while their opacity grows: at strength 1 the first has the full radius and
        // alpha 0.1, the last a sixth of the radius and 0.6. As they overlap, ordinary blending
        // builds the centre up to about 0.94. The cast matters, since integer division would give
        // 0 each time and leave every disc at full size.
        for (int i = 0; i < Steps; i++) r.Circle(C, radius * (1f - i / (float)Steps), Color.White.WithAlpha(strength / Steps * (i + 1) * 0.6f));
        return r;
    }

    // ---- floor tiles: a slab with a lit top-left edge, a shaded bottom-right, and the place's own texture ----

    static SpriteRecipe TileLook(SpriteRecipe r, SceneryTheme theme, SceneryStyle s, int variant)
    {
        // The second variant is a touch darker, so neighbouring slabs differ even before their
        // texture is added.
        var tile = variant == 0 ? s.tile : s.tile.Shade(-0.07f);
        // Laid places (stone, ice, basalt, bone) show the joint between slabs and each slab's lit and shaded
        // edges; grown ones (grass, sand, moss, cloud) only a faint seam, so the floor reads as one ground.
        bool laid = theme is SceneryTheme.Dungeon or SceneryTheme.Crypt or SceneryTheme.Volcano or SceneryTheme.Frost;
        r.Rect(C, Vector2.One, laid ? s.ground : tile.Shade(-0.12f));
        // Three overlapping squares make the bevel without drawing any edges. This dark one spans
        // 0.05 to 0.99, the light one after it 0.01 to 0.95, and the face 0.05 to 0.95. What
        // remains visible is a light strip 0.04 wide at the top and left and a dark one at the
        // right and bottom, so the order must be kept.
        r.Rect(new(0.52f, 0.52f), new(0.94f, 0.94f), tile.Shade(laid ? -0.25f : -0.06f));
        r.Rect(new(0.48f, 0.48f), new(0.94f, 0.94f), tile.Shade(laid ? 0.14f : 0.05f));
        r.Rect(C, new(0.9f, 0.9f), tile);
        // Texture goes over the finished slab. A theme without a case keeps the plain slab and the
        // sheen.
        switch (theme)
        {
            case SceneryTheme.Dungeon:
                // Stone flags: a crack, a chipped corner, a worn hollow.
                r.Line(new(0.2f, 0.3f), new(0.42f, 0.46f), 0.025f, s.detail).Line(new(0.42f, 0.46f), new(0.5f, 0.7f), 0.02f, s.detail);
                // The bar is as wide as the slab's face, so it splits this variant into two flags;
                // the ellipses are worn patches, lighter here and darker on the other variant.
                if (variant == 1) r.Rect(new(0.5f, 0.5f), new(0.9f, 0.03f), s.detail).Ellipse(new(0.7f, 0.28f), new(0.22f, 0.12f), tile.Shade(0.08f));
                else r.Ellipse(new(0.66f, 0.7f), new(0.3f, 0.16f), tile.Shade(-0.1f));
                break;
            case SceneryTheme.Meadow:
                // Each point is the root of a tuft, from which three blades fan out upwards. The
                // first variant has three tufts; the second has two and leaves room for its
                // flowers.
                foreach (var c in variant == 0 ? new Vector2[] { new(0.25f, 0.35f), new(0.7f, 0.5f), new(0.4f, 0.8f) } : new Vector2[] { new(0.3f, 0.6f), new(0.72f, 0.26f) })
                    r.Line(c, c + new Vector2(-0.06f, -0.12f), 0.03f, s.detail).Line(c, c + new Vector2(0.02f, -0.14f), 0.03f, s.detail).Line(c, c + new Vector2(0.08f, -0.1f), 0.03f, s.detail);
                if (variant == 1) r.Circle(new(0.62f, 0.72f), 0.05f, Color.FromHex("#FFF3A8")).Circle(new(0.62f, 0.72f), 0.02f, Color.FromHex("#F2994A"))
                    .Circle(new(0.22f, 0.24f), 0.04f, Color.White).Circle(new(0.22f, 0.24f), 0.016f, Color.FromHex("#FFD23F"));
                break;
            case SceneryTheme.Desert:
                // Ripples the wind drew, lit on their windward side.
                for (int i = 0; i < 3; i++)
                {
                    // Ripples lie at 0.25, 0.49 and 0.73, and 0.1 lower on the second variant, so
                    // they do not line up across neighbouring tiles of different kinds.
                    float y = 0.25f + i * 0.24f + (variant == 1 ? 0.1f : 0f);
                    // A smaller ellipse in the tile's own colour, set 0.02 lower, covers most of
                    // the first and leaves a thin crescent along its upper edge, about 0.03 thick
                    // in the middle.
                    r.Ellipse(new(0.5f, y), new(0.8f, 0.07f), s.detail).Ellipse(new(0.5f, y + 0.02f), new(0.76f, 0.05f), tile);
                }
                if (variant == 1) r.Circle(new(0.74f, 0.78f), 0.05f, tile.Shade(-0.3f)).Circle(new(0.72f, 0.76f), 0.02f, tile.Shade(0.3f));
                break;
            case SceneryTheme.Frost:
                // The icy glint starts at 0.08, just inside the slab's face, so the bevel stays
                // clear.
                r.Polygon(s.detail.WithAlpha(0.55f), Color.Clear, 0f, new(0.08f, 0.08f), new(0.5f, 0.08f), new(0.08f, 0.46f));
                r.Line(new(0.2f, 0.7f), new(0.5f, 0.5f), 0.02f, s.detail).Line(new(0.5f, 0.5f), new(0.86f, 0.62f), 0.02f, s.detail);
                r.Line(new(0.62f, 0.18f), new(0.84f, 0.18f), 0.025f, Color.White.WithAlpha(0.6f));
                if (variant == 1) r.Ellipse(new(0.7f, 0.84f), new(0.34f, 0.1f), Color.FromHex("#D8F0FF").WithAlpha(0.6f));
                break;
            case SceneryTheme.Swamp:
                r.Circle(new(0.3f, 0.3f), 0.12f, s.detail).Circle(new(0.74f, 0.68f), 0.1f, s.detail).Circle(new(0.62f, 0.26f), 0.06f, tile.Shade(0.15f));
                // The puddle comes after the moss and so covers what it overlaps; a pale streak
                // and a ring on top make it read as water.
                if (variant == 1) r.Ellipse(new(0.44f, 0.66f), new(0.46f, 0.26f), Color.FromHex("#1B3636"))
                    .Ellipse(new(0.38f, 0.6f), new(0.16f, 0.05f), Color.FromHex("#5E9C8C")).Ring(new(0.52f, 0.7f), 0.06f, 0.015f, Color.FromHex("#3D6E66"));
                break;
            case SceneryTheme.Volcano:
                // Basalt cracked by the heat under it: a glowing seam with its halo on one slab in two, a cooling
                // ember on the other.
                var lava = s.detail;
                if (variant == 0)
                {
                    // The halo is the same two lines at three times the width or more and 0.22
                    // opacity, laid under the bright seam. The end points are repeated, so move
                    // both sets together.
                    r.Line(new(0.12f, 0.3f), new(0.42f, 0.52f), 0.06f, lava.WithAlpha(0.22f)).Line(new(0.42f, 0.52f), new(0.7f, 0.86f), 0.06f, lava.WithAlpha(0.22f));
                    r.Line(new(0.12f, 0.3f), new(0.42f, 0.52f), 0.02f, lava).Line(new(0.42f, 0.52f), new(0.7f, 0.86f), 0.018f, lava.Shade(-0.2f));
                }
                else r.Circle(new(0.66f, 0.34f), 0.07f, lava.WithAlpha(0.2f)).Circle(new(0.66f, 0.34f), 0.025f, lava)
                    .Line(new(0.2f, 0.7f), new(0.45f, 0.62f), 0.02f, tile.Shade(-0.3f));
                break;
            case SceneryTheme.Crypt:
                // Runs the height of the slab's face on both variants, dividing it into two
                // halves.
                r.Rect(new(0.5f, 0.5f), new(0.03f, 0.9f), s.detail);
                if (variant == 1)
                {
                    // A bone in the mortar.
                    var bone = Color.FromHex("#D9D2C0");
                    // Two knobs sit at each end of the shaft, offset by 0.02 and 0.04 to either
                    // side of its end point.
                    r.Line(new(0.3f, 0.7f), new(0.7f, 0.58f), 0.05f, bone).Circle(new(0.28f, 0.66f), 0.04f, bone).Circle(new(0.32f, 0.74f), 0.04f, bone)
                        .Circle(new(0.68f, 0.54f), 0.04f, bone).Circle(new(0.72f, 0.62f), 0.04f, bone);
                }
                else r.Line(new(0.62f, 0.2f), new(0.8f, 0.36f), 0.02f, s.detail);
                break;
            case SceneryTheme.Sky:
                // The puffs are half transparent, so the places where they overlap look denser.
                r.Circle(new(0.34f, 0.62f), 0.16f, s.detail.WithAlpha(0.5f)).Circle(new(0.54f, 0.52f), 0.2f, s.detail.WithAlpha(0.5f)).Circle(new(0.72f, 0.64f), 0.13f, s.detail.WithAlpha(0.5f));
                if (variant == 1) r.Ellipse(new(0.5f, 0.7f), new(0.6f, 0.14f), Color.White.WithAlpha(0.35f));
                break;
        }
        // The sheen of light from the top left.
        return r.Polygon(Color.White.WithAlpha(laid ? 0.07f : 0.025f), Color.Clear, 0f, new(0.05f, 0.05f), new(0.62f, 0.05f), new(0.05f, 0.62f));
    }

    // ---- wall blocks: two courses of the place's stone with a lit top and a shaded foot ----

    static SpriteRecipe WallLook(SpriteRecipe r, SceneryTheme theme, SceneryStyle s)
    {
        var joint = s.wall.Shade(-0.45f);
        // The joint colour fills the block first, and the stones laid over it leave gaps that read
        // as mortar.
        r.Rect(C, Vector2.One, joint);
        // Two stones above and one wide stone below. The gaps are 0.06 inside the block and 0.03
        // at its left and right sides, so two blocks side by side form a joint of the same 0.06.
        foreach (var (c, size) in new (Vector2, Vector2)[] { (new(0.25f, 0.26f), new(0.44f, 0.44f)), (new(0.75f, 0.26f), new(0.44f, 0.44f)), (new(0.5f, 0.76f), new(0.94f, 0.44f)) })
        {
            r.Rect(c, size, s.wall);
            // Both bands are placed in fractions of the stone's height and stay inside it: this
            // one ends 0.49 of the height above the centre, and the shaded one ends exactly at the
            // bottom edge.
            r.Rect(c - new Vector2(0, size.Y * 0.38f), new(size.X, size.Y * 0.22f), s.wallLit);
            r.Rect(c + new Vector2(0, size.Y * 0.4f), new(size.X, size.Y * 0.2f), s.wall.Shade(-0.25f));
        }
        if (theme == SceneryTheme.Frost) r.Rect(new(0.5f, 0.06f), new(1f, 0.12f), Color.White.WithAlpha(0.8f));
        if (theme == SceneryTheme.Swamp) r.Circle(new(0.2f, 0.9f), 0.16f, Color.FromHex("#55692F")).Circle(new(0.8f, 0.94f), 0.12f, Color.FromHex("#55692F"));
        // The glow follows the gap between the two courses, which lies from 0.48 to 0.54.
        if (theme == SceneryTheme.Volcano) r.Line(new(0.1f, 0.52f), new(0.9f, 0.52f), 0.05f, s.accent.WithAlpha(0.6f));
        return r;
    }

    // ---- far layers: silhouettes against the sky, drawn in a unit area (origin, size) of the recipe ----

    static SpriteRecipe FarLook(SpriteRecipe r, SceneryTheme theme, SceneryStyle s, Vector2 o, Vector2 k)
    {
        // Maps a point of the unit square into the area with origin o and size k. With o at (0,
        // 0.5) and k at (1, 0.5), the point (0.5, 0.1) lands at (0.5, 0.55). Sizes must be scaled
        // by k separately: circles take k.Y for their radius and lines k.X for their width.
        Vector2 P(float x, float y) => o + new Vector2(x, y) * k;
        // Both silhouette tones come from the sky's colours, so a change of palette carries over
        // to the shapes that use them.
        var far = Color.Lerp(s.skyBottom, s.skyTop, 0.35f).Shade(-0.25f);
        var near = s.skyBottom.Shade(-0.35f);
        switch (theme)
        {
            case SceneryTheme.Dungeon:
                // Four bays with centres at 0.125, 0.375, 0.625 and 0.875, each with a pillar 0.09
                // to either side.
                for (int i = 0; i < 4; i++)
                {
                    float x = 0.125f + i * 0.25f;
                    r.Rect(P(x - 0.09f, 0.6f), new Vector2(0.04f, 0.8f) * k, far).Rect(P(x + 0.09f, 0.6f), new Vector2(0.04f, 0.8f) * k, far);
                    // The smaller, darker ellipse covers the middle of the larger one and leaves a
                    // ring as the arch; the rectangle after it carries the opening down to the
                    // floor.
                    r.Ellipse(P(x, 0.36f), new Vector2(0.22f, 0.4f) * k, far).Ellipse(P(x, 0.42f), new Vector2(0.14f, 0.3f) * k, near);
                    r.Rect(P(x, 0.75f), new Vector2(0.14f, 0.5f) * k, near);
                }
                // Added after the bays because the arches rise to 0.16 and this band, reaching
                // down to 0.2, has to cover their tops.
                r.Rect(P(0.5f, 0.1f), new Vector2(1f, 0.2f) * k, far.Shade(-0.2f));
                break;
            case SceneryTheme.Meadow:
                // The hills are ellipses centred close to the bottom edge, so only their upper
                // parts lie inside the area.
                r.Ellipse(P(0.25f, 0.95f), new Vector2(0.9f, 0.7f) * k, Color.FromHex("#4E9A58")).Ellipse(P(0.8f, 1f), new Vector2(0.9f, 0.8f) * k, Color.FromHex("#3F8A4C"));
                foreach (float x in new[] { 0.12f, 0.62f, 0.9f })
                    r.Rect(P(x, 0.72f), new Vector2(0.02f, 0.2f) * k, Color.FromHex("#5B4630")).Circle(P(x, 0.56f), 0.09f * k.Y, Color.FromHex("#2F6B3A")).Circle(P(x - 0.015f, 0.52f), 0.05f * k.Y, Color.FromHex("#4E9A58"));
                r.Circle(P(0.42f, 0.2f), 0.06f * k.Y, Color.White.WithAlpha(0.8f)).Circle(P(0.47f, 0.18f), 0.08f * k.Y, Color.White.WithAlpha(0.8f));
                break;
            case SceneryTheme.Desert:
                r.Circle(P(0.72f, 0.32f), 0.16f * k.Y, Color.FromHex("#FFE7A8"));
                r.Ellipse(P(0.2f, 1f), new Vector2(0.8f, 0.6f) * k, Color.FromHex("#B9814A")).Ellipse(P(0.78f, 1.02f), new Vector2(0.9f, 0.5f) * k, Color.FromHex("#A06A3C"));
                // A cactus built from three bars: the trunk, a short arm to the left and the arm's
                // upright tip.
                r.Rect(P(0.36f, 0.66f), new Vector2(0.02f, 0.26f) * k, Color.FromHex("#4E6B3A")).Rect(P(0.345f, 0.62f), new Vector2(0.05f, 0.02f) * k, Color.FromHex("#4E6B3A"))
                    .Rect(P(0.325f, 0.58f), new Vector2(0.012f, 0.08f) * k, Color.FromHex("#4E6B3A"));
                break;
            case SceneryTheme.Frost:
                r.Polygon(far, Color.Clear, 0f, P(0f, 1f), P(0.18f, 0.3f), P(0.32f, 0.62f), P(0.5f, 0.18f), P(0.7f, 0.6f), P(0.84f, 0.34f), P(1f, 1f));
                // The middle point of each snow cap repeats a peak of the mountain outline above,
                // here (0.18, 0.3), so a moved peak needs its cap moved too.
                r.Polygon(Color.FromHex("#E6F6FF"), Color.Clear, 0f, P(0.14f, 0.44f), P(0.18f, 0.3f), P(0.23f, 0.42f));
                r.Polygon(Color.FromHex("#E6F6FF"), Color.Clear, 0f, P(0.44f, 0.34f), P(0.5f, 0.18f), P(0.57f, 0.34f));
                r.Polygon(Color.FromHex("#E6F6FF"), Color.Clear, 0f, P(0.8f, 0.45f), P(0.84f, 0.34f), P(0.89f, 0.46f));
                foreach (float x in new[] { 0.08f, 0.28f, 0.62f, 0.94f })
                    r.Polygon(near, Color.Clear, 0f, P(x, 0.55f), P(x + 0.05f, 1f), P(x - 0.05f, 1f));
                break;
            case SceneryTheme.Swamp:
                // Wider than the area, so its rounded ends fall outside and the ground runs from
                // side to side.
                r.Ellipse(P(0.5f, 0.9f), new Vector2(1.2f, 0.3f) * k, far);
                foreach (float x in new[] { 0.15f, 0.55f, 0.85f })
                {
                    r.Line(P(x, 1f), P(x, 0.35f), 0.025f * k.X, near).Line(P(x, 0.55f), P(x + 0.08f, 0.4f), 0.012f * k.X, near).Line(P(x, 0.5f), P(x - 0.07f, 0.38f), 0.012f * k.X, near);
                }
                // A faint band of mist, added after the trees so that it veils their trunks.
                r.Ellipse(P(0.35f, 0.78f), new Vector2(0.6f, 0.08f) * k, Color.White.WithAlpha(0.12f));
                break;
            case SceneryTheme.Volcano:
                r.Polygon(far, Color.Clear, 0f, P(0.1f, 1f), P(0.42f, 0.28f), P(0.58f, 0.28f), P(0.9f, 1f));
                // The lava's top edge lies just inside the crater's rim, which runs from 0.42 to
                // 0.58 at height 0.28, and two prongs of different length run down the slope.
                r.Polygon(s.accent, Color.Clear, 0f, P(0.44f, 0.3f), P(0.56f, 0.3f), P(0.52f, 0.52f), P(0.5f, 0.4f), P(0.47f, 0.56f));
                r.Circle(P(0.46f, 0.16f), 0.08f * k.Y, Color.FromHex("#3A2A2A").WithAlpha(0.8f)).Circle(P(0.54f, 0.08f), 0.1f * k.Y, Color.FromHex("#3A2A2A").WithAlpha(0.6f));
                r.Polygon(near, Color.Clear, 0f, P(0f, 1f), P(0f, 0.74f), P(0.14f, 0.82f), P(0.3f, 1f));
                break;
            case SceneryTheme.Crypt:
                // The crescent is a pale disc partly covered by a second one in the sky's top
                // colour, shifted left and up. The bite blends in only against a background close
                // to that colour.
                r.Circle(P(0.78f, 0.26f), 0.12f * k.Y, Color.FromHex("#E8E0FF")).Circle(P(0.74f, 0.24f), 0.1f * k.Y, s.skyTop);
                r.Polygon(far, Color.Clear, 0f, P(0.2f, 1f), P(0.2f, 0.4f), P(0.25f, 0.2f), P(0.3f, 0.4f), P(0.3f, 1f));
                r.Polygon(far, Color.Clear, 0f, P(0.5f, 1f), P(0.5f, 0.5f), P(0.56f, 0.3f), P(0.62f, 0.5f), P(0.62f, 1f));
                // Gravestones span 0.75 to 0.97 and come after the towers, so they stand in front
                // of them.
                foreach (float x in new[] { 0.08f, 0.4f, 0.72f, 0.9f })
                    r.RoundedRect(P(x, 0.86f), new Vector2(0.06f, 0.22f) * k, 0.02f * k.X, near);
                break;
            case SceneryTheme.Sky:
                // Each cloud is three overlapping discs scaled from one size; the middle one is
                // the largest and sits 0.08 higher, which gives the rounded top.
                foreach (var (x, y, size) in new[] { (0.15f, 0.7f, 0.16f), (0.5f, 0.8f, 0.2f), (0.85f, 0.66f, 0.15f) })
                    r.Circle(P(x - 0.08f, y), size * 0.7f * k.Y, Color.White.WithAlpha(0.7f)).Circle(P(x, y - 0.08f), size * k.Y, Color.White.WithAlpha(0.8f))
                        .Circle(P(x + 0.09f, y), size * 0.75f * k.Y, Color.White.WithAlpha(0.7f));
                break;
        }
        return r;
    }

}
