using System.Text.Json.Serialization;

namespace Brimlode.Game.Profile;

/// <summary>The saved form of the profile: public fields in declaration order, enumerations as numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true,
    Converters = new[] { typeof(LenientListConverterFactory), typeof(LenientDictionaryConverterFactory) })]
[JsonSerializable(typeof(PlayerData))]
partial class PlayerDataJsonContext : JsonSerializerContext
{
}
