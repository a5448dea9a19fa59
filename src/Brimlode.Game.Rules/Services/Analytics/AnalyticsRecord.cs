using System.Text;
using System.Text.Json;

namespace Brimlode.Game.Services.Analytics;

/// <summary>One analytics event as it is kept and sent: when (UTC), in which run of the game, and its name.</summary>
public readonly record struct AnalyticsRecord(DateTimeOffset time, string session, string name)
{
    /// <summary>One JSON object on one line: {"time":"…","session":"…","name":"…"}.</summary>
    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime);
            json.WriteString("session", session);
            json.WriteString("name", name);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
