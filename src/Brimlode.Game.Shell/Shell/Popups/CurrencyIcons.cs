/*
 * Pairs a fixed object name with a ShellLooks sprite for each icon and returns the new image with
 * no anchor or size set here, so callers chain those on, as PopupConfirmBuy does for its gold and
 * gem icons.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Currency icons as UI images.</summary>
public static class CurrencyIcons
{
    public static Image Gold(Component parent) => UIBuilder.Image(parent, "IconGold", ShellLooks.Gold);
    public static Image Gem(Component parent) => UIBuilder.Image(parent, "IconGem", ShellLooks.Gem);
    public static Image Energy(Component parent) => UIBuilder.Image(parent, "IconEnergy", ShellLooks.Energy);
    /// <summary>The play sign of a rewarded video.</summary>
    public static Image Video(Component parent) => UIBuilder.Image(parent, "IconVideo", ShellLooks.Video);
    public static Image MysticStone(Component parent) => UIBuilder.Image(parent, "IconMysticStone", ShellLooks.MysticStone);
}
