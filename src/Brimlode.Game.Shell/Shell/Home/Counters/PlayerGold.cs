/*
 * Feeds ProfileCounter the gold amount, shortened by NUntils.FormatMoney and redrawn on
 * ChangeGold; a tap goes through ShopCounter's chapter check.
 */
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>Gold in the money format ("12.5K").</summary>
public sealed class PlayerGold : ShopCounter
{
    public override NGameEvent ChangeEvent => NGameEvent.ChangeGold;
    protected override string Text(PlayerData data) => NUntils.FormatMoney(data.gold);
    public void ShowShopGold() => OpenShop();
}
