using System.Runtime.InteropServices;

namespace Brimlode.Engine.Storage;

/// <summary>
/// Flushes a directory's entries to disk, so a rename that has returned survives a power cut. .NET cannot open a
/// directory, so this asks the C library; where that is not possible the rename is still atomic, only not yet durable.
/// </summary>
static partial class DirectorySync
{
    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int fd = Open(directory, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
