/*
 * Reward tiles that pay as well as display. In each class SetUpUI only draws the tile, while
 * Create also changes the profile and then saves it, so calling Create twice pays twice. A caller
 * that only wants to preview a reward must use SetUpUI.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Rewards;

// The granting views: Create pays into the profile, saves, and shows what was paid.

public sealed class RewardGold : RewardView
{
    /// <summary>
    /// Takes a long and shortens it with FormatMoney, where the other currency tiles pass an int to
    /// ShowCurrency.
    /// </summary>
    public void SetUpUI(long qty) => Show(Items.rewardBg, Items.goldSprite, "x" + NUntils.FormatMoney(qty));

    public void Create(int qty)
    {
        SetUpUI(qty);
        Profile.ChangeGold(qty);
        // Saving comes after the change, so the written profile includes the payment. The other
        // views keep this order too.
        PlayerDataManager.Instance.SaveData();
    }
}

public sealed class RewardGem : RewardView
{
    public void SetUpUI(int qty) => ShowCurrency(Items.gemSprite, qty);

    public void Create(int qty)
    {
        SetUpUI(qty);
        Profile.ChangeGem(qty);
        PlayerDataManager.Instance.SaveData();
    }
}

public sealed class RewardExp : RewardView
{
    public void SetUpUI(int qty) => ShowCurrency(Items.expSprite, qty);

    public void Create(int qty)
    {
        SetUpUI(qty);
        Profile.ChangePlayerExp(qty);
        PlayerDataManager.Instance.SaveData();
    }
}

public sealed class RewardEnergy : RewardView
{
    public void SetUpUI(int qty) => ShowCurrency(Items.energySprite, qty);

    public void Create(int qty)
    {
        SetUpUI(qty);
        Profile.ChangeEnergy(qty);
        PlayerDataManager.Instance.SaveData();
    }
}

public sealed class RewardItem : RewardView
{
    public void SetUpUI(MItem item) => ShowItem(item);

    public void Create(MItem item)
    {
        // The item is added and saved before it is drawn, unlike the currency views, which draw
        // first.
        Profile.AddItem(item);
        PlayerDataManager.Instance.SaveData();
        SetUpUI(item);
    }
}

public sealed class RewardScroll : RewardView
{
    public void SetUpUI(ItemType itemType, int qty) => ShowCurrency(Items.GetScollSprite(itemType), qty);

    public void Create(ItemType itemType, int qty)
    {
        // The amount goes to the scroll count of this item type, and the same type chooses the
        // picture.
        Profile.ChangeScroll(qty, itemType);
        PlayerDataManager.Instance.SaveData();
        SetUpUI(itemType, qty);
    }
}

public sealed class RewardBattlePass : RewardView
{
    public const string BattlePassSprite = "Currency_BattlePass";

    public void SetUpUI(int qty) => ShowCurrency(BattlePassSprite, qty);

    public void Create(int qty)
    {
        SetUpUI(qty);
        // Points go to the season running now; between seasons (past the calendar's end) they have nowhere to go.
        if (LiveSeasons.CountingPass() is { } season)
        {
            var pass = season.PassRecord(Profile);
            // A saturating sum, so a very large total stops at the limit instead of wrapping round
            // to a negative number.
            pass.currentPoint = SaturatingMath.Add(pass.currentPoint, qty);
        }
        // Runs between seasons as well; the tile then shows the amount although no points were
        // added.
        PlayerDataManager.Instance.SaveData();
    }
}
