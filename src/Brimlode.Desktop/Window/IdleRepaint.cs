using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Leaves a resting screen (see <see cref="IdlePace"/>) as it is when nothing on it changes, so an idle game does not
/// keep the processor busy painting the same pixels ten times a second: a frame whose draw list and window size match
/// the last painted frame's is not painted again, except twice a second (a window uncovered where no compositor keeps
/// its pixels is mended soon). Any change or a resize paints at once. Keeps its copy of the list in a reused array, so
/// a frame allocates nothing.
/// </summary>
public sealed class IdleRepaint
{
    /// <summary>How often an unchanged screen is painted anyway.</summary>
    public const double RefreshSeconds = 0.5;

    DrawCommand[] last = new DrawCommand[512];
    int lastCount = -1;
    int windowWidth, windowHeight;
    double paintedAt;

    /// <summary>Whether the frame at <paramref name="now"/> (seconds on any steady clock) must be painted.</summary>
    public bool NeedsPaint(ReadOnlySpan<DrawCommand> commands, in Letterbox box, double now)
        => now - paintedAt >= RefreshSeconds || !SameAsLast(commands, in box);

    /// <summary>Notes the frame just painted; the next ones are compared with it.</summary>
    public void Painted(ReadOnlySpan<DrawCommand> commands, in Letterbox box, double now)
    {
        if (last.Length < commands.Length) last = new DrawCommand[Math.Max(commands.Length, last.Length * 2)];
        commands.CopyTo(last);
        lastCount = commands.Length;
        windowWidth = box.windowWidth;
        windowHeight = box.windowHeight;
        paintedAt = now;
    }

    bool SameAsLast(ReadOnlySpan<DrawCommand> commands, in Letterbox box)
    {
        if (commands.Length != lastCount || box.windowWidth != windowWidth || box.windowHeight != windowHeight) return false;
        for (int i = 0; i < commands.Length; i++)
            if (!commands[i].SameAs(in last[i])) return false;
        return true;
    }
}
