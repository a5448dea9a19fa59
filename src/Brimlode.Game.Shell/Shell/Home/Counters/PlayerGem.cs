/*
 * Feeds ProfileCounter the gem count as culture-independent digits, redrawn on ChangeGem; a tap
 * passes through ShopCounter's chapter check before the shop opens.
 */
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>Gems as the plain number.</summary>
public sealed class PlayerGem : ShopCounter
{
    public override NGameEvent ChangeEvent => NGameEvent.ChangeGem;
    protected override string Text(PlayerData data) => data.gem.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public void ShowShopGem() => OpenShop();
}
