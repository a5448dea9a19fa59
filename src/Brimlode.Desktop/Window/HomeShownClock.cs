using System.Diagnostics;
using Brimlode.Engine.Core;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Says once how long after the process started the home screen was first painted: the figure start-up work
/// is judged by (bench/startup-time.sh reads it).
/// </summary>
public sealed class HomeShownClock : IDisposable
{
    public const string HomeScene = "Home";
    bool homeLoaded, said;

    public HomeShownClock() => SceneManager.sceneLoaded += Loaded;

    void Loaded(Scene scene) => homeLoaded |= scene.name == HomeScene;

    /// <summary>Called once a frame has been painted.</summary>
    public void FramePainted()
    {
        if (!homeLoaded || said) return;
        said = true;
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine($"Home screen shown {seconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s after start");
    }

    public void Dispose() => SceneManager.sceneLoaded -= Loaded;
}
