using System.Runtime.InteropServices;

namespace Brimlode.Desktop;

/// <summary>
/// On Linux, big native blocks (a software GL's texture copies, a font's glyph images) come straight from the system
/// and go straight back when freed. By default glibc raises that threshold each time such a block is freed, so later
/// ones land on its heap, which seldom shrinks: the game kept megabytes of freed start-up buffers for good.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;   // M_MMAP_THRESHOLD
    const int BigBlockBytes = 128 * 1024;

    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, BigBlockBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }   // not glibc: its own rules
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
