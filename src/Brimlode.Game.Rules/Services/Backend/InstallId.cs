using System.Security.Cryptography;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Services.Backend;

/// <summary>
/// The id this install logs in with: 128 random bits made at the first start and kept in the preference store in the
/// data folder. It stands in for the device's identifier, which never leaves the device; a new install is a new player.
/// </summary>
public static class InstallId
{
    public const string Key = "InstallId";
    const int HexLength = 32;

    public static string Get()
    {
        string id = Prefs.GetString(Key, "");
        if (IsWellFormed(id)) return id;
        id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(HexLength / 2));
        Prefs.SetString(Key, id);
        return id;
    }

    static bool IsWellFormed(string id) => id.Length == HexLength && id.All(Uri.IsHexDigit);
}
