using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>"x" and the scroll count of one slot; a value that is no slot shows "x0".</summary>
public sealed class PlayerScroll : ProfileCounter
{
    public ItemType itemType;

    public override NGameEvent ChangeEvent => NGameEvent.ScrollChange;
    protected override string Text(PlayerData data) => "x" + data.GetScrollQuantity(itemType).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
