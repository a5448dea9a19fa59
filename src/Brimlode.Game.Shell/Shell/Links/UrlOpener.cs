using System.Diagnostics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Links;

/// <summary>
/// Hands a link to the desktop's own opener. The link travels as one argument, never through a shell, and only
/// mail, store and web links are passed on, so a changed setting cannot smuggle in options or commands.
/// </summary>
public static class UrlOpener
{
    static readonly string[] allowedSchemes = { "mailto:", "market:", "https:", "http:" };

    /// <summary>Starts the opener with one argument; tests replace it. True when it started.</summary>
    public static Func<string, string, bool> Launch { get => launch.Value.call; set => launch.Value.call = value; }

    // Per engine, so a test's stand-in opener is never called by another test's engine.
    sealed class Opener { public Func<string, string, bool> call = StartProcess; }
    static readonly EngineLocal<Opener> launch = new(() => new Opener());

    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning("Refused to open a link with an unknown scheme");
            return false;
        }
        string opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        return Launch(opener, url);
    }

    public static bool IsAllowed(string url)
        => !string.IsNullOrEmpty(url) && !url.Any(char.IsControl)
           && allowedSchemes.Any(s => url.StartsWith(s, StringComparison.OrdinalIgnoreCase));

    /// <summary>The opener started directly (no shell), with the link as its one argument, never split or quoted into a command line.</summary>
    public static ProcessStartInfo StartInfo(string opener, string argument)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(argument);
        return start;
    }

    static bool StartProcess(string opener, string argument)
    {
        try
        {
            using var process = Process.Start(StartInfo(opener, argument));
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not start {opener}: {e.Message}");
            return false;
        }
    }
}
