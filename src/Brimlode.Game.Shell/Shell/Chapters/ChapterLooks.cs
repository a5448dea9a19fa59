/*
 * Draws a small landscape sprite for the places listed in a table and registers them under names
 * made from the theme. Register paints back to front: sky tile, then the theme's landmark, then a
 * strip of ground. Cards ask Art for the same name later, so Register has to run before the
 * pictures are needed. Coordinates are fractions of the picture, with y growing downwards.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>
/// The little landscape of each place a chapter is fought in, for the chapter cards and the chapter list: its sky, the
/// landmark that tells it from the others (a tree, dunes and a cactus, snowy peaks…) and the ground in its accent.
/// </summary>
public static class ChapterLooks
{
    static readonly Color Outline = Color.FromHex("#0D111A");

    /// <summary>Each place's accent (the art direction's, stone grey for the dungeon) and its sky.</summary>
    static readonly (SceneryTheme theme, string name, string accent, string sky)[] Places =
    {
        (SceneryTheme.Dungeon, "Dungeon", "#8A8F9C", "#2B2F3D"),
        (SceneryTheme.Meadow, "Meadow", "#5DBB63", "#8FD3F5"),
        (SceneryTheme.Desert, "Desert", "#E0B054", "#F5D58F"),
        (SceneryTheme.Frost, "Frost", "#7FD1F2", "#D8F1FB"),
        (SceneryTheme.Swamp, "Swamp", "#7C9A3D", "#55704A"),
        (SceneryTheme.Volcano, "Volcano", "#E2583E", "#4A2230"),
        (SceneryTheme.Crypt, "Crypt", "#9B7FD1", "#2A2344"),
        (SceneryTheme.Sky, "Sky", "#5B8DEF", "#BFD6FF"),
    };

    /// <summary>
    /// Register and the chapter cards both build the sprite name here, which keeps them matching;
    /// Desert gives "chapter/place/Desert".
    /// </summary>
    public static string Art(SceneryTheme theme) => "chapter/place/" + theme;

    /// <summary>
    /// Searches the table in order and falls back to the enum's own name for a theme without a row.
    /// </summary>
    public static string PlaceName(SceneryTheme theme)
    {
        foreach (var p in Places) if (p.theme == theme) return p.name;
        return theme.ToString();
    }

    public static void Register()
    {
        foreach (var (theme, _, accentHex, skyHex) in Places)
        {
            var accent = Color.FromHex(accentHex);
            var sky = Color.FromHex(skyHex);
            var recipe = new SpriteRecipe(Art(theme))
                .RoundedRect(new Vector2(0.5f, 0.5f), new Vector2(0.94f), 0.16f, sky, Outline, 0.04f);
            Landmark(recipe, theme, accent);
            // The ground goes on last to cover the landmark's foot: centred at 0.84 and 0.16 high,
            // it runs from 0.76 to 0.92, hiding for example the volcano's base at 0.82.
            SpriteBook.Register(recipe.RoundedRect(new Vector2(0.5f, 0.84f), new Vector2(0.88f, 0.16f), 0.08f, accent.Shade(-0.4f)));
        }
    }

    /// <summary>What tells one place from another at a glance: a tree, dunes and a cactus, peaks of snow, reeds in water…</summary>
    static void Landmark(SpriteRecipe r, SceneryTheme theme, Color accent)
    {
        var dark = accent.Shade(-0.25f);
        // Later shapes cover earlier ones, so the order within a chain matters. A theme without a
        // case would keep just its sky and ground.
        switch (theme)
        {
            case SceneryTheme.Meadow:
                // The crown follows the trunk so that it covers the trunk's top end.
                r.Circle(new(0.74f, 0.26f), 0.1f, Color.FromHex("#FFE680"))
                 .Ellipse(new(0.5f, 0.8f), new(0.9f, 0.3f), accent)
                 .Rect(new(0.34f, 0.62f), new(0.06f, 0.2f), Color.FromHex("#7C5A2A"))
                 .Circle(new(0.34f, 0.44f), 0.16f, dark, Outline, 0.025f)
                 .Circle(new(0.62f, 0.68f), 0.03f, Color.White).Circle(new(0.72f, 0.72f), 0.03f, Color.FromHex("#FFD23F"));
                break;
            case SceneryTheme.Desert:
                // The cactus arm spans 0.52 to 0.58 across and the stem 0.58 to 0.66, so they meet
                // at 0.58; move them together.
                r.Circle(new(0.72f, 0.26f), 0.12f, Color.FromHex("#FFF2B0"))
                 .Ellipse(new(0.3f, 0.78f), new(0.7f, 0.3f), dark).Ellipse(new(0.72f, 0.8f), new(0.7f, 0.26f), accent)
                 .RoundedRect(new(0.62f, 0.56f), new(0.08f, 0.34f), 0.04f, Color.FromHex("#3B8A4A"), Outline, 0.02f)
                 .RoundedRect(new(0.55f, 0.52f), new(0.06f, 0.14f), 0.03f, Color.FromHex("#3B8A4A"), Outline, 0.02f);
                break;
            case SceneryTheme.Frost:
                // The snow caps' lower corners lie on the slopes of their peaks. The left peak
                // falls from 0.3 to 0.8 while widening 0.26 to each side, so at 0.43 it is about
                // 0.07 wide each way, giving 0.27 and 0.41. Moving a peak means recomputing its
                // cap.
                r.Polygon(dark, default, 0f, new(0.08f, 0.8f), new(0.34f, 0.3f), new(0.6f, 0.8f))
                 .Polygon(accent, default, 0f, new(0.4f, 0.8f), new(0.68f, 0.24f), new(0.94f, 0.8f))
                 .Polygon(Color.White, default, 0f, new(0.27f, 0.43f), new(0.34f, 0.3f), new(0.41f, 0.43f))
                 .Polygon(Color.White, default, 0f, new(0.6f, 0.4f), new(0.68f, 0.24f), new(0.76f, 0.4f))
                 .Circle(new(0.2f, 0.22f), 0.025f, Color.White).Circle(new(0.84f, 0.16f), 0.02f, Color.White);
                break;
            case SceneryTheme.Swamp:
            {
                var reed = accent.Shade(0.2f);
                var head = Color.FromHex("#A0703A");
                // A reed's head is centred on the upper end of its stalk, so the two points must
                // stay equal. The stalks end at 0.8, below the ground's top edge.
                r.Circle(new(0.72f, 0.24f), 0.09f, Color.FromHex("#F2E6C8"))
                 .Ellipse(new(0.5f, 0.76f), new(0.8f, 0.2f), Color.FromHex("#3E8C84"), Outline, 0.02f)
                 .Line(new(0.2f, 0.8f), new(0.22f, 0.42f), 0.035f, reed).Line(new(0.3f, 0.8f), new(0.32f, 0.5f), 0.035f, reed)
                 .Ellipse(new(0.22f, 0.42f), new(0.06f, 0.13f), head, Outline, 0.015f)
                 .Ellipse(new(0.32f, 0.5f), new(0.06f, 0.12f), head, Outline, 0.015f)
                 .Line(new(0.76f, 0.8f), new(0.74f, 0.46f), 0.035f, reed)
                 .Ellipse(new(0.74f, 0.46f), new(0.06f, 0.13f), head, Outline, 0.015f);
                break;
            }
            case SceneryTheme.Volcano:
                // The smoke comes first, behind the cone. The lava shares the cone's top edge,
                // from 0.4 to 0.6 at height 0.36, so both polygons must move together.
                r.Circle(new(0.38f, 0.22f), 0.08f, Color.FromHex("#6B4A55")).Circle(new(0.5f, 0.16f), 0.06f, Color.FromHex("#6B4A55"))
                 .Polygon(Color.FromHex("#5A3A3A"), Outline, 0.025f, new(0.1f, 0.82f), new(0.4f, 0.36f), new(0.6f, 0.36f), new(0.9f, 0.82f))
                 .Polygon(accent, default, 0f, new(0.4f, 0.36f), new(0.6f, 0.36f), new(0.56f, 0.5f), new(0.5f, 0.44f), new(0.44f, 0.52f))
                 .Circle(new(0.5f, 0.36f), 0.05f, Color.FromHex("#FFB03A"));
                break;
            case SceneryTheme.Dungeon:
                // Lays 16 bricks, with odd rows shifted by 0.1 to stagger the joints: row 0 starts
                // at 0.17 and row 1 at 0.27. Steps of 0.22 and 0.14 against bricks of 0.18 by 0.1
                // leave gaps of 0.04 both ways.
                for (int row = 0; row < 4; row++)
                    for (int col = 0; col < 4; col++)
                        r.Rect(new(0.17f + col * 0.22f + (row % 2) * 0.1f, 0.2f + row * 0.14f), new(0.18f, 0.1f), dark);
                r.Rect(new(0.5f, 0.56f), new(0.06f, 0.16f), Color.FromHex("#7C5A2A"))
                 .Ellipse(new(0.5f, 0.44f), new(0.1f, 0.14f), Color.FromHex("#FFB03A")).Ellipse(new(0.5f, 0.46f), new(0.05f, 0.07f), Color.FromHex("#FFE680"));
                break;
            case SceneryTheme.Crypt:
                // The second circle bites a crescent out of the moon by painting over it in the
                // sky colour, so it must match the Crypt row's sky in Places.
                r.Circle(new(0.74f, 0.24f), 0.1f, Color.FromHex("#F2E6C8")).Circle(new(0.7f, 0.22f), 0.09f, Color.FromHex("#2A2344"))
                 .RoundedRect(new(0.3f, 0.62f), new(0.18f, 0.28f), 0.07f, dark, Outline, 0.025f)
                 .RoundedRect(new(0.62f, 0.66f), new(0.16f, 0.22f), 0.06f, accent, Outline, 0.025f)
                 .Line(new(0.3f, 0.54f), new(0.3f, 0.66f), 0.025f, Outline).Line(new(0.25f, 0.58f), new(0.35f, 0.58f), 0.025f, Outline);
                break;
            case SceneryTheme.Sky:
                // The grass slab is drawn over the island's flat top: it spans 0.58 to 0.66 in
                // height and hides the edge at 0.64.
                r.Circle(new(0.26f, 0.3f), 0.08f, Color.White).Circle(new(0.36f, 0.27f), 0.1f, Color.White).Circle(new(0.46f, 0.31f), 0.07f, Color.White)
                 .Polygon(Color.FromHex("#7C5A2A"), default, 0f, new(0.42f, 0.64f), new(0.86f, 0.64f), new(0.64f, 0.8f))
                 .RoundedRect(new(0.64f, 0.62f), new(0.46f, 0.08f), 0.04f, Color.FromHex("#5DBB63"))
                 .Circle(new(0.72f, 0.5f), 0.07f, dark);
                break;
        }
    }
}
