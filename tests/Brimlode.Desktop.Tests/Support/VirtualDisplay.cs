using System.Diagnostics;
using System.Net.Sockets;

namespace Brimlode.Desktop.Tests.Support;

/// <summary>
/// A display for window tests: the desktop's own when DISPLAY is set, otherwise a private Xvfb started here,
/// tall enough for the portrait window, and stopped when the tests are done.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    Process xvfb;

    /// <summary>The DISPLAY value to use, or null when none could be had (see <see cref="Problem"/>).</summary>
    public string Display { get; }
    public string Problem { get; }

    public VirtualDisplay()
    {
        string existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(existing))
        {
            Display = existing;
            return;
        }
        string binary = FindOnPath("Xvfb");
        if (binary == null)
        {
            Problem = "Xvfb is not installed (apt-get install xvfb; .ci/run installs it).";
            return;
        }
        for (int number = 90; number < 160 && Display == null; number++)
        {
            if (InUse(number)) continue;
            if (TryStart(binary, number)) Display = ":" + number;
        }
        Problem ??= Display == null ? "Xvfb did not start on any free display number." : null;
    }

    /// <summary>
    /// A display is taken while its lock names a running server. A lock left by a server that was killed outright
    /// is stale: Xvfb clears it itself when it starts on that number.
    /// </summary>
    static bool InUse(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    bool TryStart(string binary, int number)
    {
        var psi = new ProcessStartInfo(binary)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { ":" + number, "-screen", "0", "1280x1400x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        // Drain its chatter so it never blocks on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();

        string socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline)
        {
            if (p.HasExited) { p.Dispose(); return false; }
            if (File.Exists(socket) && Accepts(socket)) { xvfb = p; return true; }
            Thread.Sleep(50);
        }
        p.Kill();
        p.Dispose();
        return false;
    }

    static bool Accepts(string socket)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException) { return false; }
    }

    static string FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>
    /// True when window tests can run. With no display: in CI, or unless BRIMLODE_SKIP_WINDOW_TESTS=1, the test fails
    /// with the reason; with the opt-out it returns false after a note, and the test ends early.
    /// </summary>
    public bool Require(Action<string> note)
    {
        if (Display != null) return true;
        string reason = $"No display for the window tests: {Problem}";
        bool ci = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
        if (!ci && Environment.GetEnvironmentVariable("BRIMLODE_SKIP_WINDOW_TESTS") == "1")
        {
            note(reason + " Not run (BRIMLODE_SKIP_WINDOW_TESTS=1).");
            return false;
        }
        Assert.Fail(reason + (ci ? " CI must run them." : " Set BRIMLODE_SKIP_WINDOW_TESTS=1 to leave them out on this machine."));
        return false;
    }

    public void Dispose()
    {
        if (xvfb == null) return;
        // Asked to stop, Xvfb removes its lock and socket; killed outright it leaves them behind.
        try
        {
            if (!xvfb.HasExited && (Terminate(xvfb.Id, SigTerm) != 0 || !xvfb.WaitForExit(5000)))
            {
                xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
        xvfb = null;
    }

    const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Terminate(int pid, int signal);
}
