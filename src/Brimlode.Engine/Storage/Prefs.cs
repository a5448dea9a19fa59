using Brimlode.Engine.Core;

namespace Brimlode.Engine.Storage;

/// <summary>The store the current engine's game reads and writes. Hosts open a file-backed store; tests start with one in memory.</summary>
public static class Prefs
{
    public static PreferenceStore Current { get => EngineInstance.Current.prefs; set => EngineInstance.Current.prefs = value; }

    public static bool HasKey(string key) => Current.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
}
