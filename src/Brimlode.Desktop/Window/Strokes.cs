using System.Numerics;
using Brimlode.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Straight strokes (ball trails, grid lines, bolts) as one quad each: a small fragment shader fades the two long
/// sides over their outer pixel from the distance across the stroke, the same coverage <see cref="SmoothShapes.Line"/>
/// gets from a core and two fringe quads, with a third of the triangles (a software rasterizer pays per triangle, and
/// a battle draws hundreds of trail segments). Where the shader cannot be made, strokes fall back to the fringes.
/// </summary>
public sealed class Strokes : IDisposable
{
    // x: pixels across from one long side; y: the stroke's width plus its pixel of fringe. Full a pixel in from either side.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform vec4 colDiffuse;
        void main()
        {
            float inside = clamp(min(fragTexCoord.x, fragTexCoord.y - fragTexCoord.x), 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * inside) * colDiffuse;
        }
        """;

    Shader shader;
    bool on;

    Strokes(Shader shader) => this.shader = shader;

    /// <summary>Makes the shader; needs the window.</summary>
    public static Strokes Load()
    {
        var shader = LoadShaderFromMemory(null, Fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) return new Strokes(shader);
        Log.Warning("The stroke shader could not be made: strokes are drawn with fringes.");
        return new Strokes(default);
    }

    bool Usable => shader.Id != 0;

    /// <summary>Whether drawing a stroke now switches shader (ending a batch).</summary>
    public bool Switches => Usable && !on;

    /// <summary>A stroke with square ends at its two points, <paramref name="width"/> pixels across (at least one).</summary>
    public void Draw(Vector2 start, Vector2 end, float width, RayColor color)
    {
        if (!Usable)
        {
            SmoothShapes.Line(start, end, width, color);
            return;
        }
        Vector2 along = end - start;
        if (along.LengthSquared() < 1e-8f) return;
        if (!on)
        {
            BeginShaderMode(shader);
            on = true;
        }
        Vector2 side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f + 0.5f);
        float across = width + 1f;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(GetShapesTexture().Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Anticlockwise on screen (the side is the stroke's left), as the batch culls the other side.
        Corner(start - side, 0f, across);
        Corner(start + side, across, across);
        Corner(end + side, across, across);
        Corner(end - side, 0f, across);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Back to the default shader before anything else is drawn; true when that switched shader.</summary>
    public bool Stop()
    {
        if (!on) return false;
        EndShaderMode();
        on = false;
        return true;
    }

    public void Dispose()
    {
        Stop();
        if (Usable) UnloadShader(shader);
        shader = default;
    }
}
