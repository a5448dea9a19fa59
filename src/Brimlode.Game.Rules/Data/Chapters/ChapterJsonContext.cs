using System.Text.Json.Serialization;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// The JSON shape of chapter, map and monster content: fields by name, enumerations by member name
/// (numbers are read too), indented with "\n" so the generated files compare byte for byte.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    NewLine = "\n",
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    Converters = new[]
    {
        typeof(EnemyNameConverter), typeof(JsonStringEnumConverter<EnemyType>), typeof(JsonStringEnumConverter<FloorPattern>),
        typeof(JsonStringEnumConverter<SceneryTheme>),
        typeof(JsonStringEnumConverter<RewardType>), typeof(JsonStringEnumConverter<ItemType>),
        typeof(JsonStringEnumConverter<Rarity>), typeof(JsonStringEnumConverter<ItemName>),
    })]
[JsonSerializable(typeof(ChapterData))]
[JsonSerializable(typeof(ChapterInfor))]
[JsonSerializable(typeof(MapData))]
[JsonSerializable(typeof(EnemyTemplateData))]
public sealed partial class ChapterJsonContext : JsonSerializerContext
{
}
