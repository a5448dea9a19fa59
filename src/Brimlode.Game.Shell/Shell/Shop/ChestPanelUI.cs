using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Shop;

/// <summary>
/// One chest on the shop page: opened with a key while the player holds one, else for free after a video once its
/// wait has run out, else for gems. Every opening pays and saves at the press; the opening scene only shows it.
/// </summary>
public abstract class ChestPanelUI : Component
{
    public const float RefreshSeconds = 60f;

    public ChestKind kind;
    public GameObject freeSection, gemSection, keySection;
    public Label keyTxt, timeFreeChestTxt;
    public OpenChestController openChestController;

    static PlayerDataManager Manager => PlayerDataManager.Instance;

    public override void OnEnable()
    {
        NEventManager.AddListener(NGameEvent.ChangeKeyChest, ChangeKey);
        StartCoroutine(IERefresh());
    }

    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.ChangeKeyChest, ChangeKey);

    System.Collections.IEnumerator IERefresh()
    {
        while (true)
        {
            ChangeKey();
            yield return WaitForSecondCache.GetWFSCache(RefreshSeconds);
        }
    }

    public void ChangeKey()
    {
        if (keyTxt != null) keyTxt.text = kind.keys(Manager.playerData) + " / 1";
        CheckSection();
    }

    /// <summary>Which of the three buttons shows, and the timer text.</summary>
    public void CheckSection()
    {
        var data = Manager.playerData;
        string timer = ChestTimer.Text(kind, data);
        bool hasKey = kind.keys(data) > 0, free = timer == ChestTimer.FreeNow;
        keySection.SetActive(hasKey);
        freeSection.SetActive(!hasKey && free);
        gemSection.SetActive(!hasKey && !free);
        timeFreeChestTxt.gameObject.SetActive(!hasKey);
        timeFreeChestTxt.text = timer;
    }

    bool Busy => openChestController != null && openChestController.IsOpening;

    public void OpenWithKey()
    {
        if (Busy) return;
        Show(ChestOpening.WithKey(kind, Manager));
    }

    public void OpenWithGem()
    {
        if (Busy) return;
        if (Manager.playerData.gem < kind.gemPrice)
        {
            PopupController.Instance.ShowPopup(PopupName.NotEnoughGem, false);
            return;
        }
        Show(ChestOpening.WithGems(kind, Manager));
    }

    /// <summary>The free button: a rewarded video first; only a watched one opens the chest.</summary>
    public void ClickWatchAdsBTN()
    {
        if (Busy) return;
        PopupController.Instance.ShowPopupConfirmVideo(OpenFree);
    }

    public void OpenFree()
    {
        if (Busy) return;
        Show(ChestOpening.Free(kind, Manager));
    }

    void Show(MItem item)
    {
        if (item == null) return;
        openChestController?.Open(kind, item);
        ChangeKey();
    }
}

public sealed class ChestOneUI : ChestPanelUI
{
    public ChestOneUI() => kind = ChestKind.One;
}

public sealed class ChestTwoUI : ChestPanelUI
{
    public ChestTwoUI() => kind = ChestKind.Two;
}
