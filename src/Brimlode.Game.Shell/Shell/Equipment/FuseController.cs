using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// The fuse screen: the whole inventory in a list, the three chosen copies, the result and what it gives, and the
/// completion card. The rules of choosing and fusing are <see cref="FuseSelection"/>'s; this draws them.
/// </summary>
public sealed class FuseController : NSingleton<FuseController>
{
    public const int Columns = 5;
    public const float Cell = 168f, Gap = 18f;
    public const float CloseDelay = 1.5f;

    public readonly FuseSelection selection = new();
    public readonly List<BTNItemFuse> listBtnFuse = new();
    public BTNFuse btnfuse1, btnfuse2, btnfuse3;
    public Image hint1, hint2;
    public ItemTile itemUpgrade;
    public UpgradeItemDetailUI upGradeDetail;
    public ScrollList list;
    public GameObject completePopup;
    public ItemTile item1UI, item2UI, item3UI, itemCombineUI;
    public UpgradeItemDetailUI itemUpgradeComplete;
    public Button closeButtonComplete, btnSort, btnFuse, btnReset;
    public Label closeTxt, textSort;
    /// <summary>The result picture; the preview replaces <see cref="combineTalk"/> once a first copy is chosen.</summary>
    public GameObject resultObj, combineTalk;

    int shownCount;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    /// <summary>Forgets the copies and lists the inventory afresh in the screen's order.</summary>
    public void Setup()
    {
        selection.Setup(Profile);
        UpdateSortButton();
        Refresh();
    }

    public void ResetFuse() => Setup();

    public void SetUpFuse(MItem item)
    {
        if (selection.Choose(item)) Refresh();
    }

    /// <summary>The fuse button shows exactly when three copies are chosen.</summary>
    public void CheckCanFuse() => btnFuse.gameObject.SetActive(selection.CanFuse);

    public void UnCheckBtnFuse(int index)
    {
        selection.TakeBack(index);
        Refresh();
    }

    /// <summary>Fuses (saved at once) and shows the completion card; does nothing unless three matching copies are chosen.</summary>
    public void Fuse()
    {
        var copies = new[] { selection.item1, selection.item2, selection.item3 };
        var preview = selection.Preview();
        var result = selection.Fuse();
        if (result == null) return;
        SetUpFuseComplete(copies, result, preview);
        CheckCanFuse();
    }

    public void SetUpFuseComplete(MItem[] copies, MItem result, FusePreview preview)
    {
        item1UI.Show(copies[0]);
        item2UI.Show(copies[1]);
        item3UI.Show(copies[2]);
        itemCombineUI.Show(result);
        itemUpgradeComplete.UpdateUI(preview);
        Refresh();
        closeTxt.gameObject.SetActive(false);
        closeButtonComplete.gameObject.SetActive(false);
        completePopup.SetActive(true);
        InventoryUI.Instance.Setup();
        this.StartDelayAction(() =>
        {
            SoundManager.Instance.PlayClipReceiveReward();
            closeTxt.gameObject.SetActive(true);
            closeButtonComplete.gameObject.SetActive(true);
        }, CloseDelay);
    }

    public void CloseCombineComplete() => completePopup.SetActive(false);

    public void ClickSort()
    {
        selection.ClickSort();
        UpdateSortButton();
        Refresh();
    }

    public void UpdateSortButton() => textSort.text = ItemSort.Label(selection.currentSortType);

    /// <summary>The keyboard's buttons: the completion card's OK while it shows, else everything on the screen.</summary>
    public IReadOnlyList<Button> KeyButtons()
    {
        if (completePopup.ActiveSelf) return new[] { closeButtonComplete };
        var buttons = new List<Button> { btnfuse1.button, btnfuse2.button, btnfuse3.button, btnReset, btnSort, btnFuse };
        buttons.AddRange(listBtnFuse.Take(shownCount).Select(b => b.button));
        return buttons;
    }

    /// <summary>Draws the choice: list order and marks, the three slots with their hints, the result and its preview.</summary>
    void Refresh()
    {
        shownCount = 0;
        foreach (var item in selection.listItem) NextListButton().SetUp(item);
        for (int i = shownCount; i < listBtnFuse.Count; i++) listBtnFuse[i].gameObject.SetActive(false);
        LayOutList();

        var first = selection.item1;
        bool detail = first != null;
        btnSort.gameObject.SetActive(!detail);
        combineTalk.SetActive(!detail);
        btnReset.gameObject.SetActive(detail);
        resultObj.SetActive(detail);
        upGradeDetail.gameObject.SetActive(detail);
        btnfuse1.SetUp(selection.item1);
        btnfuse2.SetUp(selection.item2);
        btnfuse3.SetUp(selection.item3);
        ShowHint(hint1, first);
        ShowHint(hint2, first);
        if (detail && selection.Preview() is { } preview)
        {
            itemUpgrade.Show(preview.nextRarity, first, preview.nextLevel);
            upGradeDetail.UpdateUI(preview);
        }
        CheckCanFuse();
    }

    static void ShowHint(Image hint, MItem first)
    {
        hint.gameObject.SetActive(first != null);
        if (first != null) hint.sprite = first.GetItemData()?.icon;
    }

    BTNItemFuse NextListButton()
    {
        if (shownCount == listBtnFuse.Count)
            listBtnFuse.Add(BTNItemFuse.Build(list.content, this, "Item" + listBtnFuse.Count, Cell).Anchor(Anchors.TopLeft));
        var button = listBtnFuse[shownCount++];
        button.gameObject.SetActive(true);
        return button;
    }

    void LayOutList() => ItemGrid.LayOut(list, listBtnFuse.Take(shownCount).Select(b => b.button).ToList(), Columns, Cell, Gap);
}
