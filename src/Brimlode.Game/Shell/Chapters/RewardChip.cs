/*
 * Builds a reward card from a Reward alone and keeps no link to it, so a changed reward needs a
 * new card. Build asks Icon for a sprite first and falls back to ShortName where there is none,
 * then writes Amount along the bottom edge. Items always take the name path and carry their rarity
 * as the rim colour.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>A small card for one reward: an icon or the item's rarity colour, and how many.</summary>
public static class RewardChip
{
    public const float Width = 170f, Height = 200f;

    static readonly Dictionary<Rarity, string> rarityColours = new()
    {
        [Rarity.Normal] = "#B0B0B0", [Rarity.Good] = "#5DBB63", [Rarity.Rare] = "#3FA7F5",
        [Rarity.Epic] = "#B45CF2", [Rarity.Mythic] = "#F2994A", [Rarity.Legendary] = "#F2D64A",
    };

    public static Panel Build(Component parent, Reward reward)
    {
        var chip = UIBuilder.Panel(parent, "Reward").Size(Width, Height);
        chip.color = UIStyle.FieldFill;
        bool item = reward.rewardType == RewardType.Item;
        // A rarity missing from the table gets the same grey as Normal.
        if (item) chip.rimColor = Color.FromHex(rarityColours.GetValueOrDefault(reward.rewardRarity, "#B0B0B0"));
        string icon = Icon(reward);
        if (icon != null) UIBuilder.Image(chip, "Icon", icon).Anchor(Anchors.Top).Pos(0, 20).Size(100, 100).raycastTarget = false;
        else UIBuilder.Label(chip, ShortName(reward), 30f, "Name").Anchor(Anchors.Top).Pos(0, 20).Size(Width - 16, 110);
        var amount = UIBuilder.Label(chip, Amount(reward), 36f, "Amount").Anchor(Anchors.Bottom).Pos(0, -12).Size(Width, 60);
        amount.bold = true;
        return chip;
    }

    /// <summary>The currencies as in the top bar; keys, scrolls, experience and a random item as the reward popup draws them.</summary>
    static string Icon(Reward reward)
    {
        var items = ItemDataManager.Instance;
        // Null means "draw the name instead". A RandomItem reward has an icon only when its name
        // is also RandomItem; with another name it falls through to null and shows its type as
        // text.
        return reward.rewardType switch
        {
            RewardType.Gold => ShellLooks.Gold,
            RewardType.Gem => ShellLooks.Gem,
            RewardType.MysticGem => ShellLooks.MysticStone,
            RewardType.Energy => ShellLooks.Energy,
            RewardType.Scroll => items.GetScollSprite(reward.itemType),
            RewardType.RandomScroll => items.randomScrollSprite,
            RewardType.RewardKeyChestOne => items.chestOneKeySprite,
            RewardType.RewardKeyChestTwo => items.chestTwoKeySprite,
            RewardType.RewardExp => items.expSprite,
            RewardType.RandomItem when reward.rewardName == ItemName.RandomItem => items.randomItemSprite,
            _ => null,
        };
    }

    static string ShortName(Reward reward) => reward.rewardType switch
    {
        RewardType.Item => reward.rewardName.ToString(),
        _ => reward.rewardType.ToString(),
    };

    /// <summary>
    /// Items show their level and not their quantity: an item of level 3 reads "Lv 3", while other
    /// rewards show "x" and the formatted quantity.
    /// </summary>
    static string Amount(Reward reward) => reward.rewardType == RewardType.Item ? "Lv " + reward.level : "x" + NUntils.FormatMoney(reward.quanity);
}
