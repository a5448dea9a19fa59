using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Services.Backend;

/// <summary>
/// Where the backend is: a server when "--backend-url URL" or the "BackendUrl" setting names one (http or https),
/// else the embedded one in the data folder, else none (a run that keeps no files plays offline).
/// </summary>
public static class BackendSettings
{
    public const string UrlOption = "backend-url", UrlKey = "BackendUrl";

    public static Uri ServerUrl => Parse(GameHost.Current.Switches.Get(UrlOption)) ?? Parse(Prefs.GetString(UrlKey, ""));

    /// <summary>An absolute http or https address, or null.</summary>
    public static Uri Parse(string text)
        => Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri : null;

    /// <summary>For the command line: what is wrong with a given address, or null.</summary>
    public static string CheckUrl(string text) => Parse(text) != null ? null : $"needs an http or https address, not '{text}'";

    /// <summary>The client this run uses, or null to play offline.</summary>
    public static IBackendClient CreateClient()
    {
        if (ServerUrl is Uri url) return new HttpBackendClient(url, deviceUtc: () => NTime.Steady.DeviceUtc);
        return ServiceFolder.DataDir is string folder ? new EmbeddedBackendClient(folder) : null;
    }
}
