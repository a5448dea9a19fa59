using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>The keys of one chest kind as the plain number.</summary>
public sealed class PlayerChestKey : ProfileCounter
{
    public bool chestTwo;

    public override NGameEvent ChangeEvent => NGameEvent.ChangeKeyChest;
    protected override string Text(PlayerData data)
        => (chestTwo ? data.keyChestTwo : data.keyChestOne).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
