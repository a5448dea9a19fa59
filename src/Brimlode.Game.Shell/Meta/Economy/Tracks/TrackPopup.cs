using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>
/// A popup holding one reward track as a scrolled list. Its entries are set up from the profile each time it
/// opens, and the list opens at the first entry that is not yet claimed.
/// </summary>
public abstract class TrackPopup<TController> : Popup where TController : TrackController, new()
{
    public ScrollList list;
    public TController controller;

    protected static T Build<T>(Component parent, string name, string title, PopupName popupName) where T : TrackPopup<TController>, new()
    {
        var popup = PopupFrame.Build<T>(parent, name, title, 900, 1500);
        popup.popupName = popupName;
        popup.list = UIBuilder.ScrollList(PopupFrame.Card(popup), "Entries").Stretch(30, 160, 30, 40);
        popup.list.spacing = 20f;
        popup.list.padding = 10f;
        ScrollContent.Ensure(popup.list);
        popup.controller = popup.AddComponent<TController>();
        popup.controller.contentReward = popup.list.content;
        return popup;
    }

    public override void Show()
    {
        int first = controller.SetUp();
        base.Show();
        list.ScrollTo(first);
    }
}
