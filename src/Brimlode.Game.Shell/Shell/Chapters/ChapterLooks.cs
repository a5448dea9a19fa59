using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>
/// The little landscape of each place a chapter is fought in, for the chapter cards and the chapter list: a sky, a
/// sun or moon, two hills and the ground in that place's accent, with its name.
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

    public static string Art(SceneryTheme theme) => "chapter/place/" + theme;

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
            bool night = theme is SceneryTheme.Dungeon or SceneryTheme.Crypt or SceneryTheme.Volcano or SceneryTheme.Swamp;
            SpriteBook.Register(new SpriteRecipe(Art(theme))
                .RoundedRect(new Vector2(0.5f, 0.5f), new Vector2(0.94f), 0.16f, sky, Outline, 0.04f)
                .Circle(new Vector2(0.7f, 0.3f), 0.11f, night ? Color.FromHex("#F2E6C8") : Color.FromHex("#FFE680"))
                .Polygon(accent.Shade(-0.25f), default, 0f, new Vector2(0.06f, 0.74f), new Vector2(0.32f, 0.42f), new Vector2(0.62f, 0.74f))
                .Polygon(accent, default, 0f, new Vector2(0.36f, 0.76f), new Vector2(0.68f, 0.5f), new Vector2(0.94f, 0.76f))
                .RoundedRect(new Vector2(0.5f, 0.82f), new Vector2(0.88f, 0.2f), 0.08f, accent.Shade(-0.4f)));
        }
    }
}
