using System.Text.Json;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Profile;

/// <summary>The profile's JSON text under "playerdata" in the preference store.</summary>
public static class PlayerDataStore
{
    public const string Key = "playerdata";

    public static string ToJson(PlayerData data) => JsonSerializer.Serialize(data, PlayerDataJsonContext.Default.PlayerData);

    public static void Save(PlayerData data) => Prefs.SetString(Key, ToJson(data));

    /// <summary>
    /// Reads a stored text member by member, so one unreadable member or entry costs only itself.
    /// Returns null when the text is not a JSON object at all. <paramref name="lost"/> names what was left out.
    /// A member missing from the text keeps its new-profile value (a save from before the member existed), unless
    /// members the game does not know stand in the text too: then a name was damaged and its value is lost.
    /// </summary>
    public static PlayerData Parse(string json, List<string> lost)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse((json ?? "").TrimStart('\uFEFF')); }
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
            var known = info.Properties.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
            bool strangers = doc.RootElement.EnumerateObject().Any(m => !known.Contains(m.Name));
            if (strangers)
                foreach (string name in known)
                    if (!doc.RootElement.TryGetProperty(name, out _) && !PlayerData.AddedMembers.Contains(name)) lost.Add($"the member {name}");
            return data;
        }
    }
}
