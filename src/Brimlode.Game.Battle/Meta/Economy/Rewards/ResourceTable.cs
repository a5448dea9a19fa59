using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Every currency and resource the player counts.</summary>
public enum Resource
{
    Gold, Gem, MysticGem, Energy, GoodChestKey, EpicChestKey, Exp, PassPoints,
    WandScroll, RobeScroll, WingsScroll, HatScroll, ShieldScroll, NecklaceScroll, AnyScroll,
}

/// <summary>How a resource shows: its name on tiles and prices, its picture and its colour (counters, bars, sparks).</summary>
public readonly record struct ResourceLook(Resource kind, string name, string sprite, Color colour);

/// <summary>
/// The one table of resource looks, so a currency has the same picture, colour and word on every screen. The
/// picture names are the catalogue's own (the reward views and the home screen's counters draw the same recipe).
/// </summary>
public static class ResourceTable
{
    public static readonly ResourceLook[] All =
    {
        new(Resource.Gold, "Gold", "Currency_Gold", Color.FromHex("#FFD23F")),
        new(Resource.Gem, "Gems", "Currency_Gem", Color.FromHex("#3FD2F5")),
        new(Resource.MysticGem, "Mystic Gems", "Currency_MysticStone", Color.FromHex("#C86BFA")),
        new(Resource.Energy, "Energy", "Currency_Energy", Color.FromHex("#FFE14D")),
        new(Resource.GoodChestKey, "Good Chest Key", "Currency_ChestOneKey", Color.FromHex("#C9D1DE")),
        new(Resource.EpicChestKey, "Epic Chest Key", "Currency_ChestTwoKey", Color.FromHex("#F2B632")),
        new(Resource.Exp, "XP", "Currency_Exp", Color.FromHex("#3BC45E")),
        new(Resource.PassPoints, "Pass Points", "Currency_BattlePass", Color.FromHex("#FF7A1A")),
        new(Resource.WandScroll, "Wand Scroll", "Scroll_Weapon", Color.FromHex("#E84D4D")),
        new(Resource.RobeScroll, "Robe Scroll", "Scroll_Cloth", Color.FromHex("#3F7CF5")),
        new(Resource.WingsScroll, "Wings Scroll", "Scroll_Wing", Color.FromHex("#8BE3FF")),
        new(Resource.HatScroll, "Hat Scroll", "Scroll_Mask", Color.FromHex("#E07BD8")),
        new(Resource.ShieldScroll, "Shield Scroll", "Scroll_Shield", Color.FromHex("#9AA3B5")),
        new(Resource.NecklaceScroll, "Necklace Scroll", "Scroll_Ring", Color.FromHex("#7DE07B")),
        new(Resource.AnyScroll, "Scroll", "Random_Scroll", Color.FromHex("#FFFFFF")),
    };

    public static ResourceLook Of(Resource kind) => All[(int)kind];

    /// <summary>The scroll that levels up items of a slot; the any-slot scroll for a value that is not a slot.</summary>
    public static Resource ScrollOf(ItemType slot) => slot switch
    {
        ItemType.Weapon => Resource.WandScroll,
        ItemType.Cloth => Resource.RobeScroll,
        ItemType.Wing => Resource.WingsScroll,
        ItemType.Mask => Resource.HatScroll,
        ItemType.Shield => Resource.ShieldScroll,
        ItemType.Ring => Resource.NecklaceScroll,
        _ => Resource.AnyScroll,
    };

    /// <summary>The resource a reward of this kind pays; null for items, which show their own picture and name.</summary>
    public static Resource? OfReward(RewardType type, ItemType slot) => type switch
    {
        RewardType.Gold => Resource.Gold,
        RewardType.Gem => Resource.Gem,
        RewardType.MysticGem => Resource.MysticGem,
        RewardType.Energy => Resource.Energy,
        RewardType.RewardKeyChestOne => Resource.GoodChestKey,
        RewardType.RewardKeyChestTwo => Resource.EpicChestKey,
        RewardType.RewardExp => Resource.Exp,
        RewardType.Scroll => ScrollOf(slot),
        RewardType.RandomScroll => Resource.AnyScroll,
        _ => null,
    };

    /// <summary>The resource whose picture this is, for a view that only knows the picture.</summary>
    public static ResourceLook? BySprite(string sprite)
    {
        foreach (var look in All)
            if (look.sprite == sprite) return look;
        return null;
    }
}
