using System.Diagnostics;
using Brimlode.Engine.Core;
using Brimlode.Game.Shell.Home;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Says once how long after the process started the home screen was first painted: the figure start-up work
/// is judged by (bench/startup-time.sh reads it).
/// </summary>
public sealed class HomeShownClock : IDisposable
{
    bool homeLoaded;

    public HomeShownClock()
    {
        // "--scene Home" has loaded it before the first frame; every other start loads it later.
        homeLoaded = World.ActiveScene?.name == HomeScene.Name;
        SceneManager.sceneLoaded += Loaded;
    }

    /// <summary>Seconds from process start to the first painted frame of the home screen; negative until then.</summary>
    public double ShownAfterSeconds { get; private set; } = -1;

    void Loaded(Scene scene) => homeLoaded |= scene.name == HomeScene.Name;

    /// <summary>Called once a frame has been painted.</summary>
    public void FramePainted()
    {
        if (!homeLoaded || ShownAfterSeconds >= 0) return;
        ShownAfterSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine($"Home screen shown {ShownAfterSeconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s after start");
    }

    public void Dispose() => SceneManager.sceneLoaded -= Loaded;
}
