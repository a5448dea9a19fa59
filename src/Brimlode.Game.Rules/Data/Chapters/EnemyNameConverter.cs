using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// Reads a monster name as its member name or its number and refuses anything else, so a typo in content
/// is reported instead of spawning a monster that has no template. Writes the member name.
/// </summary>
public sealed class EnemyNameConverter : JsonConverter<EnemyName>
{
    public override EnemyName Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number))
            return Defined((EnemyName)number, number.ToString());
        if (reader.TokenType == JsonTokenType.String) return Parse(reader.GetString());
        throw new JsonException($"Unknown monster name {reader.TokenType}");
    }

    public override void Write(Utf8JsonWriter writer, EnemyName value, JsonSerializerOptions options)
        => writer.WriteStringValue(value.ToString());

    public override EnemyName ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => Parse(reader.GetString());

    public override void WriteAsPropertyName(Utf8JsonWriter writer, EnemyName value, JsonSerializerOptions options)
        => writer.WritePropertyName(value.ToString());

    static EnemyName Parse(string text)
    {
        if (int.TryParse(text, out int number)) return Defined((EnemyName)number, text);
        if (Enum.TryParse(text, ignoreCase: false, out EnemyName name)) return Defined(name, text);
        throw new JsonException($"Unknown monster name '{text}'");
    }

    static EnemyName Defined(EnemyName name, string text)
        => Enum.IsDefined(name) ? name : throw new JsonException($"Unknown monster name '{text}'");
}
