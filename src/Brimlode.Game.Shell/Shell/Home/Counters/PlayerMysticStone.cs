/*
 * Feeds ProfileCounter the mystic gem count as culture-independent digits, redrawn on
 * ChangeMysticGem; deriving from it directly, it has no shop tap.
 */
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>Mystic gems as the plain number.</summary>
public sealed class PlayerMysticStone : ProfileCounter
{
    public override NGameEvent ChangeEvent => NGameEvent.ChangeMysticGem;
    protected override string Text(PlayerData data) => data.mysticGem.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
