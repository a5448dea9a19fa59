/*
 * Supplies JSON converters for lists and dictionaries that keep the readable entries of a damaged
 * save. The two factories match any List or Dictionary and build the converter for its type
 * arguments. Each converter parses the whole collection into a document first, then passes its
 * entries one at a time to LenientReading.TryRead, which turns a failure into false. What is left
 * out is described in a per-thread list that grows across nested collections until the loader
 * clears it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brimlode.Game.Profile;

/// <summary>
/// Reads saved lists and maps entry by entry: an entry that cannot be read (an unknown item or talent name, a value
/// of the wrong shape) is left out and noted, and the rest of the collection survives. Writes them as usual.
/// </summary>
static class LenientReading
{
    /// <summary>
    /// A ThreadStatic initializer would run for one thread only, so Dropped creates the list on
    /// each thread's first use.
    /// </summary>
    [ThreadStatic] static List<string> dropped;

    /// <summary>What the last read on this thread left out; the loader clears it before and reads it after.</summary>
    public static List<string> Dropped => dropped ??= new();

    /// <summary>
    /// Type information comes from the same options, so collections nested inside an entry are read
    /// by whatever converters those options hold.
    /// </summary>
    public static bool TryRead<T>(JsonElement element, JsonSerializerOptions options, out T value)
    {
        try
        {
            // Only the exception kinds listed in the catch count as an unreadable entry; others
            // pass through and end the read.
            value = element.Deserialize((JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            value = default;
            return false;
        }
    }
}

sealed class LenientListConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Matches exactly List&lt;T&gt;; arrays and classes derived from List&lt;T&gt; keep their
    /// usual converters.
    /// </summary>
    public override bool CanConvert(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    public override JsonConverter CreateConverter(Type t, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(LenientListConverter<>).MakeGenericType(t.GetGenericArguments()));
}

sealed class LenientListConverter<T> : JsonConverter<List<T>>
{
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Consumes the complete value up front, so the reader stands at its end however many
        // entries fail.
        using var doc = JsonDocument.ParseValue(ref reader);
        // A wrong shape fails the collection as a whole. Inside an outer entry, that entry's
        // TryRead catches this and drops the entire outer entry.
        if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list");
        var list = new List<T>();
        foreach (var entry in doc.RootElement.EnumerateArray())
        {
            // A JSON null can deserialize without error, so it is rejected separately and noted as
            // dropped.
            if (LenientReading.TryRead(entry, options, out T value) && value != null) list.Add(value);
            else LenientReading.Dropped.Add($"a {typeof(T).Name} entry");
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        // Fetched once and used for all entries, which are written by T's declared type.
        var info = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        writer.WriteStartArray();
        foreach (var entry in value) JsonSerializer.Serialize(writer, entry, info);
        writer.WriteEndArray();
    }
}

sealed class LenientDictionaryConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override JsonConverter CreateConverter(Type t, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(LenientDictionaryConverter<,>).MakeGenericType(t.GetGenericArguments()));
}

/// <summary>Integer keys are written in decimal; enumeration keys by member name, read by name or decimal value.</summary>
sealed class LenientDictionaryConverter<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>> where TKey : notnull
{
    public override Dictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a map");
        var map = new Dictionary<TKey, TValue>();
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            // The key is tested first, so a bad key drops the entry without reading its value.
            // Assigning by index lets the last of two equal keys win, where Add would throw.
            // Unlike in lists, a null value is kept.
            if (TryParseKey(member.Name, out TKey key) && LenientReading.TryRead(member.Value, options, out TValue value))
                map[key] = value;
            else LenientReading.Dropped.Add($"the {typeof(TValue).Name} entry \"{member.Name}\"");
        }
        return map;
    }

    /// <summary>
    /// Supports int and enumeration keys; with any other key type each entry ends up dropped.
    /// </summary>
    static bool TryParseKey(string text, out TKey key)
    {
        key = default;
        if (typeof(TKey) == typeof(int))
        {
            // Permits a sign but no spaces or separators, whatever the device's culture: "-3" is
            // read, "1,000" is not.
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return false;
            // Boxing through object is needed because the compiler allows no direct cast from int
            // to TKey.
            key = (TKey)(object)n;
            return true;
        }
        if (typeof(TKey).IsEnum)
        {
            // Enum.TryParse accepts any number that fits, even one without a member, so IsDefined
            // must confirm it.
            if (!Enum.TryParse(typeof(TKey), text, ignoreCase: false, out object parsed) || !Enum.IsDefined(typeof(TKey), parsed))
                return false;
            key = (TKey)parsed;
            return true;
        }
        return false;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue> value, JsonSerializerOptions options)
    {
        var info = (JsonTypeInfo<TValue>)options.GetTypeInfo(typeof(TValue));
        writer.WriteStartObject();
        foreach (var (key, entry) in value)
        {
            // An enumeration value without a member name is written as its number, which
            // TryParseKey then refuses on the next load.
            writer.WritePropertyName(key is int n ? n.ToString(CultureInfo.InvariantCulture) : key.ToString());
            JsonSerializer.Serialize(writer, entry, info);
        }
        writer.WriteEndObject();
    }
}
