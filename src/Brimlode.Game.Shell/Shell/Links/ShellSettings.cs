using System.Text.RegularExpressions;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Shell.Links;

/// <summary>
/// Device settings for the outside links, kept in the preference store so a build can point them elsewhere
/// without a code change; unset keys, and values that are not an address, an identifier or an allowed link, read
/// as the defaults.
/// </summary>
public static class ShellSettings
{
    public const string SupportAddressKey = "SupportAddress", ApplicationIdKey = "ApplicationId", StoreLinkKey = "StoreLink";
    public const string DefaultSupportAddress = "support@brimlode.game";
    public const string DefaultApplicationId = "com.brimlode.game";
    /// <summary>The store page is this followed by the application identifier.</summary>
    public const string DefaultStoreLink = "market://details?id=";

    public static string SupportAddress => Read(SupportAddressKey, DefaultSupportAddress, IsMailAddress);
    public static string ApplicationId => Read(ApplicationIdKey, DefaultApplicationId, IsApplicationId);
    public static string StoreLink => Read(StoreLinkKey, DefaultStoreLink, UrlOpener.IsAllowed);

    /// <summary>One plain address: nothing that would add recipients, headers or a body to the mail link.</summary>
    public static bool IsMailAddress(string value) => MailAddress.IsMatch(value);

    /// <summary>A dotted identifier such as com.brimlode.game.</summary>
    public static bool IsApplicationId(string value) => ApplicationIdPattern.IsMatch(value);

    static readonly Regex MailAddress = new(@"^[A-Za-z0-9._%+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$", RegexOptions.CultureInvariant);
    static readonly Regex ApplicationIdPattern = new(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)+$", RegexOptions.CultureInvariant);

    /// <summary>A setting that is unset, blank or not of its kind reads as the default.</summary>
    static string Read(string key, string fallback, Func<string, bool> valid)
    {
        string value = Prefs.GetString(key, fallback)?.Trim();
        return string.IsNullOrEmpty(value) || !valid(value) ? fallback : value;
    }
}
