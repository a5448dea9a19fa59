using System.Reflection;

namespace Brimlode.Game.Shell.Links;

/// <summary>
/// The build's version, as the package script stamps it (the release's tag, or the commit it was built from); a
/// build from source without a stamp says the SDK's default with its commit, shortened.
/// </summary>
public static class GameVersion
{
    public static readonly string Text = Read();

    static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                         ?? assembly.GetName().Version?.ToString() ?? "0";
        int plus = version.IndexOf('+');
        // A 40-digit commit id is noise on a settings screen: its first seven say which build it is.
        return plus > 0 && version.Length - plus - 1 == 40 ? version[..(plus + 8)] : version;
    }
}
