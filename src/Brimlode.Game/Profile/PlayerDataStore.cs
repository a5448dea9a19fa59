using System.Text.Json;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>The profile's JSON text under "playerdata" in the preference store.</summary>
public static class PlayerDataStore
{
    public const string Key = "playerdata";
    public const string UnreadablePrefix = "playerdata_unreadable_";
    public const string RepairedPrefix = "playerdata_repaired_";

    public const string UnreadableNotice =
        "Your saved progress could not be read, so a new game has been started. The old save has been kept safe.";
    public const string PartlyReadNotice =
        "Part of your saved progress could not be read and was left out. The full old save has been kept safe.";

    public static string ToJson(PlayerData data) => JsonSerializer.Serialize(data, PlayerDataJsonContext.Default.PlayerData);

    public static void Save(PlayerData data) => Prefs.SetString(Key, ToJson(data));

    /// <summary>
    /// Reads a stored text member by member, so one unreadable member or entry costs only itself.
    /// Returns null when the text is not a JSON object at all. <paramref name="lost"/> names what was left out.
    /// </summary>
    public static PlayerData Parse(string json, List<string> lost)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json ?? ""); }
        catch (JsonException) { return null; }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var info = PlayerDataJsonContext.Default.PlayerData;
            var data = new PlayerData();
            LenientReading.Dropped.Clear();
            foreach (var member in info.Properties)
            {
                if (!doc.RootElement.TryGetProperty(member.Name, out var element)) continue;
                var memberInfo = PlayerDataJsonContext.Default.Options.GetTypeInfo(member.PropertyType);
                try { member.Set(data, element.Deserialize(memberInfo)); }
                catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
                {
                    lost.Add($"the member {member.Name}");
                }
            }
            lost.AddRange(LenientReading.Dropped);
            LenientReading.Dropped.Clear();
            return data;
        }
    }

    /// <summary>Copies a stored text under a new key that nothing else writes, and returns that key.</summary>
    public static string KeepAside(string prefix, string text)
    {
        string key = prefix + NTime.Now.ToString("yyyyMMdd-HHmmss");
        for (int i = 1; Prefs.HasKey(key); i++) key = prefix + NTime.Now.ToString("yyyyMMdd-HHmmss") + "-" + i;
        Prefs.SetString(key, text);
        return key;
    }
}
