using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>
/// A popup holding one reward track as a scrolled list. Its entries are set up from the profile each time it
/// opens, and the list opens at the first entry that is not yet claimed.
/// </summary>
public abstract class TrackPopup : Popup
{
    public ScrollList list;

    protected static T Build<T>(Component parent, string name, string title, PopupName popupName) where T : TrackPopup, new()
    {
        var popup = PopupFrame.Build<T>(parent, name, title, 900, 1500);
        popup.popupName = popupName;
        popup.list = UIBuilder.ScrollList(PopupFrame.Card(popup), "Entries").Stretch(30, 160, 30, 40);
        popup.list.spacing = 20f;
        popup.list.padding = 10f;
        ScrollContent.Ensure(popup.list);
        return popup;
    }

    public override void Show()
    {
        int first = SetUpEntries();
        base.Show();
        list.ScrollTo(first);
    }

    /// <summary>Sets every entry up; returns the index of the first one not yet claimed.</summary>
    protected abstract int SetUpEntries();
}
