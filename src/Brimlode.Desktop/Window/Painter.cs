using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Brimlode.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;
using Camera2D = Brimlode.Engine.Rendering.Camera2D;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Paints a sorted draw list straight into window pixels through the letterbox. World commands go through the
/// camera (lengths times pixels per unit); canvas commands are 1080×1920 units. Everything is clipped to the
/// canvas, and to a command's own clip rectangle when it has one.
/// Placement: sprites, circles and rings by their centre; rects by their centre in the world and their top-left
/// on the canvas; text by its box (top-left, width for alignment, height to centre in) on the canvas and centred
/// on its point in the world. Rotations are degrees, anticlockwise in the world (y up), clockwise on the canvas.
/// </summary>
public sealed class Painter
{
    readonly SpriteTextures sprites;
    readonly FontSet fonts;
    readonly OutlinedLabels outlined;
    readonly Strokes strokes;
    readonly TextSizes sizes;
    readonly HiddenFills hidden = new();
    (int x, int y, int w, int h) scissor, portrait, limit;
    Letterbox box;
    uint boundTexture;
    // The frame's outlined labels, found before painting: labelOf[command index] is the label's place in these.
    OutlinedLabels.Key[] labelKeys = new OutlinedLabels.Key[256];
    OutlinedLabels.Baked[] labels = new OutlinedLabels.Baked[256];
    int[] labelOf = new int[1024];
    // The frame's commands that reach the canvas, in painting order, and the window pixels each can touch.
    DrawCommand[] shown = new DrawCommand[512];
    (int x, int y, int w, int h)[] areas = new (int x, int y, int w, int h)[512];
    int shownCount;

    /// <summary>How often the last frame's drawing moved to another texture, shader or blending: each change ends a batch of the GPU's work.</summary>
    public int TextureChanges { get; private set; }

    public Painter(SpriteTextures sprites, FontSet fonts, OutlinedLabels outlined, Strokes strokes)
    {
        this.strokes = strokes;
        this.sprites = sprites;
        this.fonts = fonts;
        this.outlined = outlined;
        sizes = new TextSizes(fonts);
    }

    /// <summary>
    /// Picks out the commands of <paramref name="list"/> that reach the canvas through <paramref name="letterbox"/> (a
    /// page parked beside the screen paints nothing) and returns them: what <see cref="Paint"/> will paint, and all that
    /// tells one frame's pixels from another's (with <see cref="Areas"/>).
    /// </summary>
    public ReadOnlySpan<DrawCommand> Prepare(DrawList list, in Letterbox letterbox)
    {
        box = letterbox;
        var canvas = box.ViewPixels();
        portrait = box.CanvasPixels();
        limit = canvas;
        var commands = list.Commands;
        if (shown.Length < commands.Length)
        {
            shown = new DrawCommand[Math.Max(commands.Length, shown.Length * 2)];
            areas = new (int x, int y, int w, int h)[shown.Length];
        }
        shownCount = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (!Shown(in cmd, canvas, out var clip)) continue;
            var area = CanvasReach.Bounds(in cmd, in box, TextSize(in cmd), out var bounds) ? CanvasReach.Meet(bounds, clip) : clip;
            if (area.w <= 0) continue;
            areas[shownCount] = area;
            shown[shownCount++] = cmd;
        }
        return shown.AsSpan(0, shownCount);
    }

    /// <summary>For each command <see cref="Prepare"/> returned, the window pixels it can touch, within its clip.</summary>
    public ReadOnlySpan<(int x, int y, int w, int h)> Areas => areas.AsSpan(0, shownCount);

    Vector2 TextSize(in DrawCommand cmd)
        => cmd.kind == DrawKind.Text && cmd.space == DrawSpace.Canvas && !string.IsNullOrEmpty(cmd.text) && cmd.fontSize > 0
            ? sizes.Get(new TextSizes.Key(cmd.text, cmd.fontSize * UnitOf(in cmd), cmd.bold)) : Vector2.Zero;

    /// <summary>Paints the commands the last <see cref="Prepare"/> picked.</summary>
    public void Paint() => Paint((0, 0, box.windowWidth, box.windowHeight));

    /// <summary>
    /// Paints only the window pixels in <paramref name="only"/>: every command that can touch them, cut to them. Those
    /// pixels end exactly as a whole painting leaves them, so a kept frame can be mended where it changed.
    /// </summary>
    public void Paint((int x, int y, int w, int h) only)
    {
        limit = only;
        var canvas = CanvasReach.Meet(box.ViewPixels(), only);
        scissor = canvas;
        TextureChanges = 0;
        boundTexture = 0;
        ReadOnlySpan<DrawCommand> commands = shown.AsSpan(0, shownCount);
        if (canvas.w <= 0) return;
        ResolveLabels(commands, canvas);
        FindHiddenFills(commands, canvas);
        BeginScissorMode(canvas.x, canvas.y, canvas.w, canvas.h);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (!Paints(i, canvas, out var clip)) continue;
            if (clip != scissor)
            {
                // Changing the scissor ends the current batch, so it only happens when the rectangle really changes.
                EndScissorMode();
                BeginScissorMode(clip.x, clip.y, clip.w, clip.h);
                scissor = clip;
            }
            PaintOne(in cmd, i);
        }
        strokes.Stop();
        Blending(true);
        EndScissorMode();
    }

    /// <summary>Whether a command shows at all, and the pixels it is clipped to.</summary>
    bool Shown(in DrawCommand cmd, (int x, int y, int w, int h) canvas, out (int x, int y, int w, int h) clip)
    {
        // The world (the arena) keeps to the portrait canvas; canvas drawing may use the whole view.
        clip = cmd.clip.Z > 0 ? box.ClipPixels(cmd.clip) : cmd.space == DrawSpace.World ? portrait : canvas;
        clip = CanvasReach.Meet(clip, limit);
        return cmd.color.a != 0 && clip.w > 0 && clip.h > 0;
    }

    /// <summary>Whether the prepared command <paramref name="index"/> paints any of this painting's pixels, and its clip.</summary>
    bool Paints(int index, (int x, int y, int w, int h) canvas, out (int x, int y, int w, int h) clip)
        => Shown(in shown[index], canvas, out clip) && CanvasReach.Meet(areas[index], limit).w > 0;

    static bool Outlined(in DrawCommand cmd)
        => cmd.kind == DrawKind.Text && !string.IsNullOrEmpty(cmd.text) && cmd.fontSize > 0 && cmd.outlineWidth > 0 && cmd.outlineColor.a > 0;

    float UnitOf(in DrawCommand cmd) => cmd.space == DrawSpace.World ? Camera2D.PixelsPerUnit * box.scale : box.scale;

    /// <summary>
    /// Finds or bakes every outlined label the frame shows before anything is drawn, so the label atlas changes only
    /// between frames (see <see cref="OutlinedLabels.Resolve"/>).
    /// </summary>
    void ResolveLabels(ReadOnlySpan<DrawCommand> commands, (int x, int y, int w, int h) canvas)
    {
        if (labelOf.Length < commands.Length) labelOf = new int[Math.Max(commands.Length, labelOf.Length * 2)];
        int n = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (!Outlined(in cmd) || !Paints(i, canvas, out _)) continue;
            if (n == labelKeys.Length)
            {
                Array.Resize(ref labelKeys, n * 2);
                Array.Resize(ref labels, n * 2);
            }
            float unit = UnitOf(in cmd), px = cmd.fontSize * unit;
            labelKeys[n] = OutlinedLabels.KeyOf(cmd.text, px, cmd.bold, cmd.textWidth > 0 ? cmd.textWidth * unit : 0f, cmd.color, cmd.outlineColor, cmd.outlineWidth * unit);
            labelOf[i] = n++;
        }
        outlined.Resolve(labelKeys.AsSpan(0, n), labels.AsSpan(0, n));
    }

    /// <summary>Finds the pixels of big one-colour rects that later opaque rects paint over (see <see cref="HiddenFills"/>).</summary>
    void FindHiddenFills(ReadOnlySpan<DrawCommand> commands, (int x, int y, int w, int h) canvas)
    {
        hidden.Begin(commands.Length);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (!CoversWhatIsUnder(in cmd) || !Paints(i, canvas, out var clip)) continue;
            var (from, to) = RectPixels(in cmd);
            var area = new HiddenFills.Area((int)from.X, (int)from.Y, (int)to.X, (int)to.Y)
                .Meet(new HiddenFills.Area(clip.x, clip.y, clip.x + clip.w, clip.y + clip.h));
            hidden.Add(new HiddenFills.Fill(i, area, cmd.colorBottom.a == 0));
        }
        hidden.Cut();
    }

    /// <summary>An upright rect's corners in whole window pixels, as it is painted.</summary>
    (Vector2 from, Vector2 to) RectPixels(in DrawCommand cmd)
    {
        bool world = cmd.space == DrawSpace.World;
        Vector2 at = world ? box.CanvasToWindow(Camera2D.WorldToCanvas(cmd.position)) : box.CanvasToWindow(cmd.position);
        Vector2 size = Vector2.Abs(cmd.size * UnitOf(in cmd));
        Vector2 center = world ? at : at + size / 2f;
        return (Vector2.Round(center - size / 2f), Vector2.Round(center + size / 2f));
    }

    void Uses(uint texture)
    {
        if (texture == boundTexture) return;
        boundTexture = texture;
        TextureChanges++;
    }

    // Drawn without blending, a software rasterizer writes a fill's pixels without reading those under them; an opaque
    // upright rect covers them whatever the blending, so the big ones (backgrounds, boards, tiles) are drawn so.
    // Only big ones: each switch ends a batch.
    const float UnblendedArea = 64 * 64;
    bool unblended;

    bool CoversWhatIsUnder(in DrawCommand cmd)
    {
        if (cmd.kind != DrawKind.Rect || cmd.color.a != 255 || cmd.colorBottom.a is not (0 or 255) || cmd.rotation % 360f != 0f) return false;
        float unit = UnitOf(in cmd);
        return MathF.Abs(cmd.size.X * cmd.size.Y) * unit * unit >= UnblendedArea;
    }

    void Blending(bool on)
    {
        if (unblended != on) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        unblended = !on;
        TextureChanges++;
    }

    void PaintOne(in DrawCommand cmd, int index)
    {
        Blending(!CoversWhatIsUnder(in cmd) && !(cmd.opaque && cmd.kind == DrawKind.Sprite && cmd.color.a == 255));
        if (cmd.kind != DrawKind.Line && strokes.Stop()) TextureChanges++;
        if (cmd.kind is not (DrawKind.Sprite or DrawKind.Text or DrawKind.Circle)) Uses(GetShapesTexture().Id);
        bool world = cmd.space == DrawSpace.World;
        float unit = UnitOf(in cmd);
        Vector2 at = world ? box.CanvasToWindow(Camera2D.WorldToCanvas(cmd.position)) : box.CanvasToWindow(cmd.position);
        float rotation = world ? -cmd.rotation : cmd.rotation;
        var color = ToRay(cmd.color);
        switch (cmd.kind)
        {
            case DrawKind.Sprite: Sprite(in cmd, at, cmd.size * unit, rotation, color); break;
            case DrawKind.Rect when hidden.IsCut(index, out var shown):
                foreach (var piece in shown) DrawRectangle(piece.x0, piece.y0, piece.x1 - piece.x0, piece.y1 - piece.y0, color);
                break;
            case DrawKind.Rect:
            {
                Vector2 size = Vector2.Abs(cmd.size * unit);
                Vector2 center = world ? at : at + size / 2f;
                if (cmd.colorBottom.a > 0) SmoothShapes.VerticalGradient(center, size, color, ToRay(cmd.colorBottom));
                else SmoothShapes.Rect(center, size, rotation, color);
                break;
            }
            case DrawKind.RoundedRect:
            {
                Vector2 size = Vector2.Abs(cmd.size * unit);
                Vector2 topLeft = world ? at - size / 2f : at;
                if (color.A == 255 && size.X * size.Y >= UnblendedArea)
                {
                    // An opaque panel covers what is under its inside, like a big rect; only its softened edge blends.
                    Blending(false);
                    SmoothShapes.RoundedRect(topLeft, size, cmd.radius * unit, color, SmoothShapes.ShapePart.Inside);
                    Blending(true);
                    SmoothShapes.RoundedRect(topLeft, size, cmd.radius * unit, color, SmoothShapes.ShapePart.Edge);
                }
                else SmoothShapes.RoundedRect(topLeft, size, cmd.radius * unit, color);
                break;
            }
            case DrawKind.Circle:
            {
                float r = (cmd.radius > 0 ? cmd.radius : cmd.size.X / 2f) * unit;
                var disc = sprites.DiscRegion;
                Uses(disc.texture.Id);
                DiscTexture.Draw(in disc, at, r, color);
                break;
            }
            case DrawKind.Ring:
            {
                float r = (cmd.radius > 0 ? cmd.radius : cmd.size.X / 2f) * unit;
                float half = MathF.Max(0.5f, cmd.thickness * unit / 2f);
                SmoothShapes.Ring(at, MathF.Max(0f, r - half), r + half, Segments(r + half), color);
                break;
            }
            case DrawKind.Line:
            {
                Vector2 end = world ? box.CanvasToWindow(Camera2D.WorldToCanvas(cmd.end)) : box.CanvasToWindow(cmd.end);
                // The stroke shader is a batch of its own, like another texture.
                if (strokes.Switches) TextureChanges++;
                strokes.Draw(at, end, MathF.Max(1f, cmd.thickness * unit), color);
                break;
            }
            case DrawKind.Text: Text(in cmd, index, at, unit, world, color); break;
        }
    }

    static int Segments(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.75f), 12, 96);

    void Sprite(in DrawCommand cmd, Vector2 center, Vector2 size, float rotation, RayColor color)
    {
        if (cmd.sprite == null) return;
        var region = sprites.Get(cmd.sprite);
        Uses(region.texture.Id);
        bool flip = cmd.flipX ^ (size.X < 0);
        size = Vector2.Abs(size);
        var s = region.source;
        var source = new Rectangle(s.X, s.Y, flip ? -s.Width : s.Width, cmd.size.Y < 0 ? -s.Height : s.Height);
        DrawTexturePro(region.texture, source, new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, color);
    }

    void Text(in DrawCommand cmd, int index, Vector2 at, float unit, bool world, RayColor color)
    {
        if (string.IsNullOrEmpty(cmd.text) || cmd.fontSize <= 0) return;
        float px = cmd.fontSize * unit;
        float laid = cmd.textWidth > 0 ? cmd.textWidth * unit : 0f;
        bool withOutline = Outlined(in cmd);
        OutlinedLabels.Baked label = default;
        Vector2 measured;
        float spacing = 0f;
        if (withOutline)
        {
            label = labels[labelOf[index]];
            Uses(outlined.Atlas.Id);
            measured = label.size;
        }
        else
        {
            measured = sizes.Get(new TextSizes.Key(cmd.text, px, cmd.bold));
            if (laid > 0)
            {
                spacing = FontSet.FitSpacing(cmd.text, measured.X, laid, px);
                measured.X = laid;
            }
        }
        Vector2 boxSize = world ? Vector2.Zero : cmd.size * unit;
        float x = cmd.align switch
        {
            TextAlign.Center => at.X + (boxSize.X - measured.X) / 2f,
            TextAlign.Right => at.X + boxSize.X - measured.X,
            _ => at.X,
        };
        float y = world || boxSize.Y > 0 ? at.Y + (boxSize.Y - measured.Y) / 2f : at.Y;
        // Whole pixels keep small glyphs crisp.
        var topLeft = new Vector2(MathF.Round(x), MathF.Round(y));
        if (withOutline) outlined.Draw(in label, topLeft, color.A);
        else
        {
            Uses(fonts.TextureOf(px, cmd.bold));
            fonts.Draw(cmd.text, topLeft, px, cmd.bold, color, spacing);
        }
    }

    /// <summary>How the sprites were made ready at start-up.</summary>
    public string SpritesReport => sprites.LastBake;

    public static RayColor ToRay(EngineColor c) => new(c.r, c.g, c.b, c.a);
}
