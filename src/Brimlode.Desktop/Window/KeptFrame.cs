using Raylib_cs;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// The last painted picture, kept in a texture of the window's size, so a frame that changes little (a countdown's
/// second, a pressed button) paints only the pixels that changed and copies the rest: a software rasterizer then
/// fills a few thousand pixels instead of every page, panel and button again. A picture that keeps changing all over
/// (a battle) is painted straight into the window as before, without the copy.
/// </summary>
public sealed class KeptFrame : IDisposable
{
    RenderTexture2D target;
    bool kept;
    int bigChanges;

    /// <summary>
    /// Whether this frame goes through the kept picture, given the pixels it changes. When it does, it paints into the
    /// kept picture only where <paramref name="paint"/> says (all of it when nothing is kept yet); call
    /// <see cref="End"/> after painting. When not, it paints the window as a whole.
    /// </summary>
    public bool Begin(in Letterbox box, (int x, int y, int w, int h) changed, RayColor background, out (int x, int y, int w, int h) paint)
    {
        var whole = (0, 0, box.windowWidth, box.windowHeight);
        // Two frames running that change most of the window: the picture is moving, and copying it would only add.
        bigChanges = 2L * changed.w * changed.h >= (long)box.windowWidth * box.windowHeight ? bigChanges + 1 : 0;
        // A minimized window has no pixels to keep.
        if (bigChanges >= 2 || box.windowWidth <= 0 || box.windowHeight <= 0)
        {
            kept = false;
            paint = whole;
            return false;
        }
        if (target.Id == 0 || target.Texture.Width != box.windowWidth || target.Texture.Height != box.windowHeight)
        {
            if (target.Id != 0) UnloadRenderTexture(target);
            target = LoadRenderTexture(box.windowWidth, box.windowHeight);
            kept = false;
        }
        paint = kept ? changed : whole;
        BeginTextureMode(target);
        if (paint.w > 0 && paint.h > 0)
        {
            BeginScissorMode(paint.x, paint.y, paint.w, paint.h);
            ClearBackground(background);
            EndScissorMode();
        }
        return true;
    }

    /// <summary>Closes the kept picture and copies it into the window.</summary>
    public void End()
    {
        EndTextureMode();
        kept = true;
        // A straight copy: every pixel as kept, nothing blended with what the window held.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), System.Numerics.Vector2.Zero, RayColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        target = default;
    }
}
