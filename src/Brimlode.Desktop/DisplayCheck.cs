namespace Brimlode.Desktop;

/// <summary>
/// Raylib's window start-up takes the whole process down when there is no display, so the host asks first
/// and explains instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise the one line to show the player.</summary>
    public static string Problem(Func<string, string> environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY"))) return null;
        if (!string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return "Brimlode needs a display: none was found (DISPLAY is not set). Use --headless to run without a window.";
    }
}
