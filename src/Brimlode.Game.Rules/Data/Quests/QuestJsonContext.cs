using System.Text.Json.Serialization;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Data.Quests;

/// <summary>
/// The JSON shape of the quest, daily-mission, battle-pass and event tables: fields by name, enumerations by member
/// name (numbers are read too), indented with "\n" so the generated files compare byte for byte.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    NewLine = "\n",
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    Converters = new[]
    {
        typeof(JsonStringEnumConverter<QuestType>), typeof(JsonStringEnumConverter<MissionType>), typeof(JsonStringEnumConverter<EventName>),
        typeof(JsonStringEnumConverter<RewardType>), typeof(JsonStringEnumConverter<ItemType>),
        typeof(JsonStringEnumConverter<Rarity>), typeof(JsonStringEnumConverter<ItemName>),
    })]
[JsonSerializable(typeof(List<QuestData>))]
[JsonSerializable(typeof(DailyQuestTable))]
[JsonSerializable(typeof(BattlePassTable))]
[JsonSerializable(typeof(EventContent))]
public sealed partial class QuestJsonContext : JsonSerializerContext
{
}
