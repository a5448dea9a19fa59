using Brimlode.Engine.Core;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>The equipment screens' popups for the home screen's registry: the item, recycling and the fuse screen.</summary>
public static class EquipmentPopups
{
    public static IEnumerable<Popup> Build(Component parent)
        => new Popup[] { PopupFuse.Build(parent), PopupItemInfor.Build(parent), PopupRecyle.Build(parent) };
}
