using System.Diagnostics;
using System.Globalization;

namespace Brimlode.Desktop.Window;

/// <summary>
/// With "--frame-times": how long after the process started the first frame was shown and the home screen first
/// drawn (as <see cref="HomeShownClock"/> saw it), and how the sprites were made ready (baked, or read from the cache).
/// </summary>
public sealed class StartupTimes(string sprites, HomeShownClock homeShown)
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    double firstFrame = -1;

    public void FramePainted()
    {
        if (firstFrame < 0) firstFrame = (DateTime.Now - processStart).TotalMilliseconds;
    }

    public string Report()
    {
        double home = homeShown.ShownAfterSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"Start-up: first frame {firstFrame:F0} ms after the process started, home screen {(home < 0 ? "not shown" : (home * 1000).ToString("F0", CultureInfo.InvariantCulture) + " ms")}; {sprites}");
    }
}
