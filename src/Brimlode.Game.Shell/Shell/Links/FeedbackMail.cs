using System.Runtime.InteropServices;

namespace Brimlode.Game.Shell.Links;

/// <summary>The feedback mail link: who to write to, and a subject that says which build and how far the player got.</summary>
public static class FeedbackMail
{
    public static string Subject(int stage)
        => "Feedback for Brimlode " + "(" + Platform() + ")" + " version " + "(" + GameVersion.Text + ")" + " - " + DeviceModel()
           + " - " + RuntimeInformation.OSDescription + " - stage: " + stage;

    public static string Link(string address, int stage)
        => "mailto:" + address + "?subject=" + Escape(Subject(stage)) + "&body=" + Escape("");

    /// <summary>Spaces as %20: some mail programs show a "+" literally.</summary>
    static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");

    static string Platform() => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";

    /// <summary>Not the machine's name: that would put the player's host name in a mail.</summary>
    static string DeviceModel() => RuntimeInformation.OSArchitecture + " desktop";
}
