using Brimlode.Engine.Storage;

namespace Brimlode.Game.Shell.Links;

/// <summary>
/// Device settings for the outside links, kept in the preference store so a build can point them elsewhere
/// without a code change; unset keys read as the defaults.
/// </summary>
public static class ShellSettings
{
    public const string SupportAddressKey = "SupportAddress", ApplicationIdKey = "ApplicationId", StoreLinkKey = "StoreLink";
    public const string DefaultSupportAddress = "support@brimlode.game";
    public const string DefaultApplicationId = "com.brimlode.game";
    /// <summary>The store page is this followed by the application identifier.</summary>
    public const string DefaultStoreLink = "market://details?id=";

    public static string SupportAddress => Read(SupportAddressKey, DefaultSupportAddress);
    public static string ApplicationId => Read(ApplicationIdKey, DefaultApplicationId);
    public static string StoreLink => Read(StoreLinkKey, DefaultStoreLink);

    static string Read(string key, string fallback)
    {
        string value = Prefs.GetString(key, fallback);
        return string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
    }
}
