using System.Diagnostics;
using System.Globalization;
using Brimlode.Game.Shell;

namespace Brimlode.Desktop.Window;

/// <summary>
/// "--frame-times": times every frame with no frame cap, in three parts — the update (input and engine step), the
/// collecting of draw commands, and the painting up to the buffer swap — and prints their mean and percentiles when
/// the window closes, with the managed memory each frame allocated on the main thread (a steady frame should allocate
/// none) and how many texture changes its painting made. The first frames (opening, baking, the scene settling) are left out.
/// </summary>
public sealed class FrameTimes
{
    public const string Option = "frame-times";
    public const int WarmUpFrames = 120;

    readonly List<double> update = new(4096), collect = new(4096), paint = new(4096), whole = new(4096);
    readonly List<long> allocated = new(4096);
    readonly List<int> textureChanges = new(4096);
    long start, updated, collected, allocatedAtStart;
    int frames;

    public static FrameTimes FromOptions(GameOptions options) => options.Has(Option) ? new FrameTimes() : null;

    public void Begin()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        start = Stopwatch.GetTimestamp();
    }
    public void Updated() => updated = Stopwatch.GetTimestamp();
    public void Collected() => collected = Stopwatch.GetTimestamp();

    /// <param name="changes">How often the frame's painting moved to another texture.</param>
    public void Painted(int changes)
    {
        long end = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (++frames <= WarmUpFrames) return;
        allocated.Add(bytes);
        textureChanges.Add(changes);
        update.Add(Milliseconds(start, updated));
        collect.Add(Milliseconds(updated, collected));
        paint.Add(Milliseconds(collected, end));
        whole.Add(Milliseconds(start, end));
    }

    static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public string Report(int width, int height)
    {
        if (whole.Count == 0) return $"Frame times: no frames after the first {WarmUpFrames}; run more frames.";
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame times over {whole.Count} frames at {width}x{height}: frame {Line(whole)}; update {Line(update)}; collect {Line(collect)}; paint and swap {Line(paint)}; allocated {Bytes()}; texture changes mean {textureChanges.Average():F1} a frame, max {textureChanges.Max()}");
    }

    string Bytes()
    {
        long total = 0, most = 0;
        int none = 0;
        foreach (long b in allocated)
        {
            total += b;
            most = Math.Max(most, b);
            if (b == 0) none++;
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {total / (double)allocated.Count:F0} B a frame, max {most} B, {none} of {allocated.Count} frames none");
    }

    static string Line(List<double> ms)
    {
        var sorted = ms.ToArray();
        Array.Sort(sorted);
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {ms.Average():F2} ms, p50 {P(0.5):F2}, p95 {P(0.95):F2}, p99 {P(0.99):F2}, max {sorted[^1]:F2}");
    }
}
