using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>Gold for gems: the packs on sale, better value for the bigger ones, and the free offers' gold.</summary>
public static class GoldPacks
{
    public readonly record struct Pack(int gems, int gold);

    public static readonly Pack[] OnSale = { new(100, 10_000), new(450, 50_000), new(1500, 200_000) };

    /// <summary>What the free gold offer pays (see <see cref="FreeOffers.TakeGold"/>).</summary>
    public const int FreeGold = 2_500;

    /// <summary>Pays <paramref name="gold"/> for <paramref name="gems"/> and saves, at the press. False (nothing paid) when the gems are short.</summary>
    public static bool Buy(PlayerData data, int gems, int gold)
    {
        if (!data.ChangeGem(-gems)) return false;
        data.ChangeGold(gold);
        PlayerDataManager.Instance.SaveData();
        return true;
    }
}
