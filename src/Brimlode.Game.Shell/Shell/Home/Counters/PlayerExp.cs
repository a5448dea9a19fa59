using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>The player's level as the plain number; refreshed as experience comes in.</summary>
public sealed class PlayerExp : ProfileCounter
{
    public override NGameEvent ChangeEvent => NGameEvent.ChangeExp;
    protected override string Text(PlayerData data) => data.GetPlayerLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
}
