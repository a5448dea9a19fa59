using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Offers a booster at the start of rounds 20 and 40; the offer arrives with the battle HUD's popups.</summary>
public sealed class BoosterController : NSingleton<BoosterController>
{
    public int offersShown;

    public void ShowBooster() => offersShown++;
}
