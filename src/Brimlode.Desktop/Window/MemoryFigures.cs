using System.Globalization;

namespace Brimlode.Desktop.Window;

/// <summary>
/// With "--frame-times": the process's peak and present resident memory (what the memory bars are judged by, a
/// software GL's copies of the textures included) and the managed heap's share of it.
/// </summary>
public static class MemoryFigures
{
    public static string Report()
    {
        var (peak, now) = Resident();
        var heap = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"Memory: peak resident {Mb(peak)} MB, resident now {Mb(now)} MB, managed heap {Mb(heap.HeapSizeBytes)} MB ({Mb(heap.TotalCommittedBytes)} MB committed)");
    }

    static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>Linux says the peak in /proc; elsewhere the runtime's own figures.</summary>
    static (long peak, long now) Resident()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        long peak = process.PeakWorkingSet64, now = process.WorkingSet64;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line) * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return (peak, now);
    }

    static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
