using System.Text.Json.Serialization;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Data.Rewards;

/// <summary>The JSON shape of the reward ladders, written like the chapter content so generated files compare byte for byte.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    NewLine = "\n",
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    Converters = new[]
    {
        typeof(JsonStringEnumConverter<RewardType>), typeof(JsonStringEnumConverter<ItemType>),
        typeof(JsonStringEnumConverter<Rarity>), typeof(JsonStringEnumConverter<ItemName>),
    })]
[JsonSerializable(typeof(RewardChapterData))]
[JsonSerializable(typeof(StageReward))]
[JsonSerializable(typeof(LevelRewardList))]
public sealed partial class RewardJsonContext : JsonSerializerContext
{
}
