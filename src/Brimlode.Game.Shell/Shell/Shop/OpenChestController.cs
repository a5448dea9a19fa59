using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Shop;

/// <summary>
/// The opening scene over the home screen: the chest shakes for 3.1 s and bursts open, the item flies up turning
/// and growing, its name shows and then the close button. The item was paid before the scene starts; closing the
/// game at any moment of it loses nothing.
/// </summary>
public sealed class OpenChestController : NSingleton<OpenChestController>
{
    public const int SortOrder = 250;
    public const float OpenDelay = 3.1f, FlySeconds = 0.7f, CloseButtonDelay = 0.5f, ItemScale = 1.5f;

    public Template rewardItem = RewardTemplates.Item;
    public UIRect spawnItemPoint, targetPostion, itemContent;
    public GameObject content;
    /// <summary>The overlay as a popup: while it shows, the pages neither swipe nor turn, and Esc closes it.</summary>
    public Popup popup;
    public Image chestOne, chestTwo;
    public Button btnClose;
    public Label itemNameTxt;
    public readonly List<GameObject> listItemSpawn = new();

    /// <summary>True from the start of an opening until its overlay is closed.</summary>
    public bool IsOpening => content != null && content.ActiveSelf;

    public void Open(ChestKind kind, MItem item)
    {
        if (IsOpening) return;
        foreach (var view in listItemSpawn) NPoolController.Instance.ReleasePooledObject(view);
        listItemSpawn.Clear();
        itemNameTxt.gameObject.SetActive(false);
        btnClose.gameObject.SetActive(false);
        if (popup != null) popup.Show(); else content.SetActive(true);
        var chest = kind == ChestKind.Two ? chestTwo : chestOne;
        chestOne.gameObject.SetActive(chest == chestOne);
        chestTwo.gameObject.SetActive(chest == chestTwo);
        chest.sprite = kind == ChestKind.Two ? ChestLooks.Two : ChestLooks.One;
        StartCoroutine(IEOpen(chest, kind, item));
    }

    public void OpenChestOne(MItem item) => Open(ChestKind.One, item);
    public void OpenChestTwo(MItem item) => Open(ChestKind.Two, item);

    System.Collections.IEnumerator IEOpen(Image chest, ChestKind kind, MItem item)
    {
        var shake = StartCoroutine(IEShake(chest));
        yield return WaitForSecondCache.GetWFSCache(OpenDelay);
        StopCoroutine(shake);
        chest.transform.KillTweens();
        chest.transform.localRotation = 0f;
        chest.sprite = kind == ChestKind.Two ? ChestLooks.TwoOpen : ChestLooks.OneOpen;
        chest.transform.localScale = new Vector2(1.12f);
        chest.transform.TweenScale(Vector2.One, 0.2f);
        SoundManager.Instance.PlayClipChestOpen();
        ShowItem(item);
    }

    /// <summary>The chest rocks harder and faster as the lid is about to give.</summary>
    System.Collections.IEnumerator IEShake(Image chest)
    {
        float t = 0f, side = 1f;
        while (true)
        {
            float step = MathF.Max(0.06f, 0.22f - t * 0.05f);
            chest.transform.TweenRotate(side * MathF.Min(8f, 3f + 5f * t / OpenDelay), step, Ease.InOutQuad);
            side = -side;
            yield return WaitForSecondCache.GetWFSCache(step);
            t += step;
        }
    }

    void ShowItem(MItem item)
    {
        var go = NPoolController.Instance.GetPooledObject(rewardItem, default);
        go.transform.SetParent(itemContent.transform, false);
        go.transform.localScale = Vector2.One;
        go.transform.localRotation = 0f;
        var at = itemContent.LocalDelta(spawnItemPoint.rect.center - itemContent.rect.center);
        go.transform.localPosition = at;
        var view = go.GetComponent<RewardItem>();
        view.SetUpUI(item);
        view.qtyTxt.text = "";
        // The headline under the chest names the item; a second, smaller name on the tile would only repeat it.
        if (view.nameTxt != null) view.nameTxt.text = "";
        itemNameTxt.text = NameOf(item);
        go.transform.TweenLocalMove(itemContent.LocalDelta(targetPostion.rect.center - itemContent.rect.center), FlySeconds);
        go.transform.TweenRotate(360f, FlySeconds, Ease.OutQuad, () => go.transform.localRotation = 0f);
        go.transform.TweenScale(new Vector2(ItemScale), FlySeconds, Ease.OutBack, () =>
        {
            itemNameTxt.gameObject.SetActive(true);
            this.StartDelayAction(() => btnClose.gameObject.SetActive(true), CloseButtonDelay);
        });
        listItemSpawn.Add(go);
    }

    /// <summary>The catalogue's name in the rarity's colour, the rarity under it.</summary>
    public static string NameOf(MItem item)
    {
        string name = item.GetItemData()?.displayName ?? item.GetItemName();
        return RarityText.Coloured(item.itemRarity, name) + "\n<size=40>" + item.itemRarity + "</size>";
    }

    public void Close()
    {
        StopAllCoroutines();
        foreach (var view in listItemSpawn) NPoolController.Instance.ReleasePooledObject(view);
        listItemSpawn.Clear();
        content.SetActive(false);
    }
}

/// <summary>Closing the opening scene's popup (Esc, say) closes the scene; the item was paid at the press.</summary>
public sealed class OpenChestPopup : Popup
{
    public OpenChestController controller;

    public override void Close() => controller.Close();
}
