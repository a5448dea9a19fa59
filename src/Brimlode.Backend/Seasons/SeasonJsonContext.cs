using System.Text.Json.Serialization;

namespace Brimlode.Backend.Seasons;

/// <summary>The season calendar's JSON: camel-case names, indented with "\n" so the generated file compares byte for byte.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, NewLine = "\n", PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SeasonCalendar))]
[JsonSerializable(typeof(SeasonsNow))]
public sealed partial class SeasonJsonContext : JsonSerializerContext
{
}
