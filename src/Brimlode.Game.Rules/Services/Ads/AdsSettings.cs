using System.Text.RegularExpressions;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Services.Ads;

/// <summary>How the simulated videos behave: they play, there are none, or showing one fails.</summary>
public enum AdsMode { On, Unavailable, Fail }

/// <summary>
/// Device settings of the advertising service, kept in the preference store with these defaults. The switches
/// <c>--ads on|unavailable|fail</c> and <c>--ad-seconds N</c> override them for one run (tests, a look at a screen).
/// </summary>
public static class AdsSettings
{
    public const string AppKeyKey = "AdsAppKey", ModeKey = "AdsMode", VideoSecondsKey = "AdsVideoSeconds";
    public const string ModeOption = "ads", VideoSecondsOption = "ad-seconds";
    public static readonly string[] Modes = { "on", "unavailable", "fail" };
    public const string DefaultAppKey = "b07f3ad52";
    public const int DefaultVideoSeconds = 5, MaxVideoSeconds = 120;

    static readonly Regex AppKeyPattern = new("^[0-9a-f]{9}$", RegexOptions.CultureInvariant);

    /// <summary>Nine lowercase hexadecimal characters; anything else reads as the default.</summary>
    public static string AppKey
    {
        get
        {
            string value = Prefs.GetString(AppKeyKey, DefaultAppKey)?.Trim() ?? "";
            return AppKeyPattern.IsMatch(value) ? value : DefaultAppKey;
        }
    }

    public static AdsMode Mode => ParseMode(GameHost.Current.Switches.Get(ModeOption) ?? Prefs.GetString(ModeKey, "on"));

    /// <summary>The length of a rewarded video, 1 to 120 seconds.</summary>
    public static float VideoSeconds
    {
        get
        {
            var switches = GameHost.Current.Switches;
            int seconds = switches.Has(VideoSecondsOption)
                ? switches.GetInt(VideoSecondsOption, DefaultVideoSeconds)
                : Prefs.GetInt(VideoSecondsKey, DefaultVideoSeconds);
            return Math.Clamp(seconds, 1, MaxVideoSeconds);
        }
    }

    /// <summary>An unknown word plays videos as usual: a typo must not take the rewards away.</summary>
    public static AdsMode ParseMode(string value) => value?.Trim().ToLowerInvariant() switch
    {
        "unavailable" => AdsMode.Unavailable,
        "fail" => AdsMode.Fail,
        _ => AdsMode.On,
    };
}
