using System.Collections.Concurrent;
using System.Numerics;

namespace Brimlode.Engine.Rendering;

public enum ShapeKind : byte { Circle, Ellipse, Rect, RoundedRect, Polygon, Line, Ring }

/// <summary>One shape of a sprite recipe, in the recipe's unit square (0..1, y down).</summary>
public sealed class Shape
{
    public ShapeKind kind;
    public Vector2 center;
    /// <summary>Full width and height (ellipse, rects); radius uses <see cref="radius"/>.</summary>
    public Vector2 size;
    public float radius;
    /// <summary>Corner radius for rounded rects, line width for lines and rings.</summary>
    public float width;
    public float rotation;
    public Vector2[] points;
    public Color fill;
    public Color outline;
    public float outlineWidth;
}

/// <summary>
/// A named sprite drawn by code: a list of shapes baked into a texture when the window opens.
/// Keeping art as data lets the game define every look without knowing the host.
/// </summary>
public sealed class SpriteRecipe
{
    public readonly string name;
    /// <summary>Texture size in pixels when baked.</summary>
    public readonly int pixelWidth, pixelHeight;
    public readonly List<Shape> shapes = new();

    public SpriteRecipe(string name, int pixelWidth = 128, int pixelHeight = 128)
    {
        this.name = name;
        this.pixelWidth = pixelWidth;
        this.pixelHeight = pixelHeight;
    }

    public SpriteRecipe Circle(Vector2 c, float r, Color fill, Color outline = default, float outlineWidth = 0)
        => Add(new Shape { kind = ShapeKind.Circle, center = c, radius = r, fill = fill, outline = outline, outlineWidth = outlineWidth });

    public SpriteRecipe Ellipse(Vector2 c, Vector2 size, Color fill, Color outline = default, float outlineWidth = 0, float rotation = 0)
        => Add(new Shape { kind = ShapeKind.Ellipse, center = c, size = size, fill = fill, outline = outline, outlineWidth = outlineWidth, rotation = rotation });

    public SpriteRecipe Rect(Vector2 c, Vector2 size, Color fill, Color outline = default, float outlineWidth = 0, float rotation = 0)
        => Add(new Shape { kind = ShapeKind.Rect, center = c, size = size, fill = fill, outline = outline, outlineWidth = outlineWidth, rotation = rotation });

    public SpriteRecipe RoundedRect(Vector2 c, Vector2 size, float cornerRadius, Color fill, Color outline = default, float outlineWidth = 0)
        => Add(new Shape { kind = ShapeKind.RoundedRect, center = c, size = size, width = cornerRadius, fill = fill, outline = outline, outlineWidth = outlineWidth });

    public SpriteRecipe Polygon(Color fill, Color outline, float outlineWidth, params Vector2[] points)
        => Add(new Shape { kind = ShapeKind.Polygon, points = points, fill = fill, outline = outline, outlineWidth = outlineWidth });

    public SpriteRecipe Line(Vector2 a, Vector2 b, float width, Color color)
        => Add(new Shape { kind = ShapeKind.Line, points = new[] { a, b }, width = width, fill = color });

    public SpriteRecipe Ring(Vector2 c, float r, float width, Color color)
        => Add(new Shape { kind = ShapeKind.Ring, center = c, radius = r, width = width, fill = color });

    SpriteRecipe Add(Shape s) { shapes.Add(s); return this; }
}

/// <summary>
/// Every sprite recipe the game has registered, by name. One book for the whole process: every engine registers the
/// same recipes under the same names, and the window host reads them from a worker thread while it builds textures.
/// </summary>
public static class SpriteBook
{
    static readonly ConcurrentDictionary<string, SpriteRecipe> recipes = new();

    public static void Register(SpriteRecipe recipe) => recipes[recipe.name] = recipe;
    public static bool TryGet(string name, out SpriteRecipe recipe) => recipes.TryGetValue(name, out recipe);
    public static bool Contains(string name) => name != null && recipes.ContainsKey(name);
    public static IEnumerable<SpriteRecipe> All => recipes.Values;
}
