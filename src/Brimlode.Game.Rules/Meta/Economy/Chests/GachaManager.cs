using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Chests;

/// <summary>The chests' draws: a uniform slot, a uniform catalogue entry of it and a rarity by the chest's weights.</summary>
public static class GachaManager
{
    public const int EpicEvery = 10;

    public static readonly Rarity[] rarity = { Rarity.Normal, Rarity.Good, Rarity.Rare, Rarity.Epic, Rarity.Mythic, Rarity.Legendary };
    public static readonly float[] chanceDropItemRarityChestOne = { 80, 20, 0, 0, 0, 0 };
    public static readonly float[] chanceDropItemRarityChestTwo = { 0, 80, 19, 2, 0, 0 };

    public static Rarity GetItemRarity(IReadOnlyList<float> weights) => GetItemRarity(weights, GameRandom.Source.NextDouble());

    /// <summary>The rarity at <paramref name="u"/> (0..1) of the way through the summed weights; Normal at the very end.</summary>
    public static Rarity GetItemRarity(IReadOnlyList<float> weights, double u)
    {
        double sum = 0;
        foreach (var w in weights) sum += w;
        double draw = u * sum, running = 0;
        for (int i = 0; i < weights.Count && i < rarity.Length; i++)
        {
            running += weights[i];
            if (running > draw) return rarity[i];
        }
        return rarity[0];
    }

    /// <summary>Chest two's every tenth opening (the 10th, 20th, …) is Epic; read before the opening is counted.</summary>
    public static bool IsGuaranteedEpic(int chestTwoOpen) => chestTwoOpen != 0 && (chestTwoOpen + 1) % EpicEvery == 0;

    public static ItemType GetRandomItemType() => ItemDataManager.Instance.GetRandomItemType();

    public static MItem GetRandomItemChestOne() => NewItem(GetItemRarity(chanceDropItemRarityChestOne));

    public static MItem GetRandomItemChestTwo(int chestTwoOpen)
        => NewItem(IsGuaranteedEpic(chestTwoOpen) ? Rarity.Epic : GetItemRarity(chanceDropItemRarityChestTwo));

    public static MItem GetRandomItem(ChestKind kind, PlayerData data)
        => kind.epicEveryTenth ? GetRandomItemChestTwo(kind.openings(data)) : GetRandomItemChestOne();

    public static MItem GetTodaySaleItem() => NewItem(Rarity.Good);

    public static ItemType GetTodaySaleScroll() => GetRandomItemType();

    static MItem NewItem(Rarity itemRarity)
    {
        var slot = GetRandomItemType();
        var entry = ItemDataManager.Instance.GetRandomItemData(slot);
        return new MItem(entry?.itemName ?? default, slot, itemRarity, 1, false);
    }

    /// <summary>The guarantee counter: "next" when the coming chest two opening is the Epic one.</summary>
    public static string GetTimeGetEpicText(int chestTwoOpen)
    {
        int a = (chestTwoOpen + 1) % EpicEvery;
        return a == 0
            ? "<color=#FF00F9>Epic</color> on the <color=#FFC200>next</color> opening"
            : "<color=#FF00F9>Epic</color> within <color=#FFC200>" + (11 - a) + "</color> openings";
    }
}
