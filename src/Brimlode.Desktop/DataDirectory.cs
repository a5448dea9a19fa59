namespace Brimlode.Desktop;

/// <summary>Where saves live when no --data-dir is given: the XDG data home, as Linux desktop programs expect.</summary>
public static class DataDirectory
{
    public static string Resolve(string requested, Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(requested)) return Path.GetFullPath(requested);
        string xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "brimlode");
        string home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "brimlode");
    }
}
