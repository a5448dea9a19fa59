using System.Diagnostics;
using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Game.Shell.Home;

namespace Brimlode.Desktop.Window;

/// <summary>
/// With "--frame-times": how long after the process started the first frame was shown and the home screen first
/// drawn, and how the sprites were made ready (baked, or read from the cache).
/// </summary>
public sealed class StartupTimes(string sprites)
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    double firstFrame = -1, home = -1;

    public void FramePainted()
    {
        double since = (DateTime.Now - processStart).TotalMilliseconds;
        if (firstFrame < 0) firstFrame = since;
        if (home < 0 && World.ActiveScene.name == HomeScene.Name) home = since;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"Start-up: first frame {firstFrame:F0} ms after the process started, home screen {(home < 0 ? "not shown" : home.ToString("F0", CultureInfo.InvariantCulture) + " ms")}; {sprites}");
}
