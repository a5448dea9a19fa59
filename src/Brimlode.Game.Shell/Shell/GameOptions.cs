using System.Globalization;

namespace Brimlode.Game.Shell;

/// <summary>
/// How this run was started: where it saves, its random seed, the first scene, and every other
/// <c>--key value</c> from the command line for rooms that read their own switches later.
/// </summary>
public sealed class GameOptions : Framework.IRunSwitches
{
    public string dataDir;
    /// <summary>The run's random seed; null when none was asked for.</summary>
    public int? seed;
    /// <summary>First scene to load; null for the normal start.</summary>
    public string sceneName;
    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? frames;
    public bool headless;
    public string screenshotPath;
    /// <summary>The window's size in pixels, asked for on the command line; null opens at the usual or remembered size.</summary>
    public (int width, int height)? windowSize;
    /// <summary>A switch that changes how a battle plays or pays was given: such runs keep the player's profile out of it.</summary>
    public bool changesPlay;
    /// <summary>Switches the host does not know itself, by name without dashes. A bare switch holds "true".</summary>
    public readonly Dictionary<string, string> extra = new(StringComparer.Ordinal);

    public bool Has(string key) => extra.ContainsKey(key);

    public string Get(string key, string defaultValue = null) => extra.TryGetValue(key, out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
        => extra.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : defaultValue;

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!extra.TryGetValue(key, out var v)) return defaultValue;
        return v is "true" or "1" or "yes" or "on";
    }
}
