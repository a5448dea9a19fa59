using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Equipment;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// The scene's popups by name, and the one stack of those on screen: the popup opened last is on top, for Esc and
/// for drawing (each popup under the scene's popup root is moved over its siblings when it opens).
/// </summary>
public sealed class PopupController : NSingleton<PopupController>
{
    public readonly List<Popup> listPopup = new();
    public readonly Dictionary<PopupName, Popup> dicPopup = new();
    /// <summary>
    /// Reached by name like the rest, but left alone by <see cref="CloseAll"/>, which follows an equipment or chapter
    /// choice: the shortage notices, the chapter and video questions and the settings are no part of such a choice.
    /// </summary>
    public readonly List<Popup> listPopupOutsideCloseAll = new();

    readonly List<Popup> opened = new();

    public override void Start() => BuildRegistry();

    public void BuildRegistry()
    {
        dicPopup.Clear();
        foreach (var popup in listPopup.Concat(listPopupOutsideCloseAll)) dicPopup[popup.popupName] = popup;
    }

    public void ShowPopup(PopupName name, bool closeOther)
    {
        if (closeOther) CloseAll();
        if (dicPopup.TryGetValue(name, out var popup)) popup.Show();
    }

    public void CloseAll()
    {
        foreach (var popup in listPopup) popup.Close();
    }

    public void ClosePopup(PopupName name)
    {
        if (dicPopup.TryGetValue(name, out var popup)) popup.Close();
    }

    public Popup Get(PopupName name) => dicPopup.TryGetValue(name, out var popup) ? popup : null;

    public void ShowPopupConfirmBuy(string rarityBackground, string icon, int price, CurrencyType currency, string itemName, Action callBack)
    {
        if (Get(PopupName.ConfirmBuy) is not PopupConfirmBuy buy) return;
        buy.SetUp(rarityBackground, icon, price, currency, itemName, callBack);
        buy.Show();
    }

    public void ClosePopupConfirmBuy() => ClosePopup(PopupName.ConfirmBuy);

    /// <summary>Shows what chapter <paramref name="chapter"/> gives and the button that plays it.</summary>
    public void ShowPopupConfirmSelectChapter(int chapter) => Owner<PopupConfirmSelectChapter>(PopupName.ConfirmSelectChapter)?.OpenPopup(chapter);

    /// <summary>Asks whether to watch a video; <paramref name="reward"/> runs once one has been watched.</summary>
    public void ShowPopupConfirmVideo(Action reward) => Owner<PopupConfirm>(PopupName.ConfirmVideo)?.Open(reward);

    /// <summary>The component that owns the named popup: the popup itself or the holder it was built in.</summary>
    T Owner<T>(PopupName name) where T : class
    {
        for (var t = Get(name)?.transform; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<T>() is T owner) return owner;
        return null;
    }

    /// <summary>Closes every popup, then shows the item popup filled with <paramref name="item"/>.</summary>
    public void ShowPopupItemInfor(MItem item)
    {
        if (item == null || Get(PopupName.ItemInfor) is not PopupItemInfor popup) return;
        CloseAll();
        popup.SetUp(item);
        popup.Show();
    }

    /// <summary>Closes every popup, then asks whether to recycle <paramref name="item"/>.</summary>
    public void ShowPopupRecycleImte(MItem item)
    {
        if (item == null || Get(PopupName.RecycleItem) is not PopupRecyle popup) return;
        CloseAll();
        popup.SetUp(item);
        popup.Show();
    }

    internal void NoteOpened(Popup popup)
    {
        opened.Remove(popup);
        opened.Add(popup);
        // The part of the popup root that holds it (some popups sit inside a holder of their own).
        for (var t = popup.transform; t.Parent != null; t = t.Parent)
            if (t.Parent == transform)
            {
                t.SetAsLastSibling();
                break;
            }
    }

    /// <summary>Any popup on screen, registered or not.</summary>
    public bool AnyOpen
    {
        get
        {
            Prune();
            return opened.Count > 0;
        }
    }

    /// <summary>The popup opened last that is still showing, or null.</summary>
    public Popup Top
    {
        get
        {
            Prune();
            return opened.Count > 0 ? opened[^1] : null;
        }
    }

    /// <summary>Closes the popup opened last that is still showing; false when none is.</summary>
    public bool CloseTop()
    {
        Prune();
        if (opened.Count == 0) return false;
        var top = opened[^1];
        opened.RemoveAt(opened.Count - 1);
        top.Close();
        return true;
    }

    void Prune() => opened.RemoveAll(p => !p.IsAlive || !p.IsOpen);
}
