using System.Numerics;

namespace Brimlode.Engine.Rendering;

/// <summary>Point lists for polygon shapes the looks draw in more than one place.</summary>
public static class PolygonShapes
{
    /// <summary>A star pointing up: <paramref name="points"/> tips at <paramref name="outer"/>, notches at <paramref name="inner"/>.</summary>
    public static Vector2[] Star(Vector2 c, float outer, float inner, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return pts;
    }
}
