/*
 * Shows the picture and held count of one scroll kind, and redraws both when the ScrollChange
 * event is raised. Build only stores the kind; the first drawing comes from Start, while SetUp
 * changes the kind and redraws at once.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>One slot's scroll picture and, when it has a number, how many the player holds; follows every scroll change.</summary>
public sealed class BTNScroll : Component
{
    public Image scrollImg;
    public Label qtyTxt;
    public ItemType kind;

    /// <summary>
    /// OnDestroy removes this same listener, so the event does not go on calling a counter that is
    /// gone.
    /// </summary>
    public override void Awake() => NEventManager.AddListener(NGameEvent.ScrollChange, Refresh);
    public override void OnDestroy() => NEventManager.RemoveListener(NGameEvent.ScrollChange, Refresh);
    public override void Start() => Refresh();

    public void SetUp(ItemType itemType)
    {
        kind = itemType;
        Refresh();
    }

    void Refresh()
    {
        // Picture and count are drawn independently, so a counter may lack either one.
        if (scrollImg != null) scrollImg.sprite = ItemDataManager.Instance.GetScollSprite(kind);
        if (qtyTxt != null) qtyTxt.text = NUntils.FormatMoney(PlayerDataManager.Instance.playerData.GetScrollQuantity(kind));
    }

    public static BTNScroll Build(Component parent, ItemType itemType, float width, float height)
    {
        var pill = UIBuilder.Panel(parent, "Scroll" + itemType).Size(width, height);
        pill.color = UIStyle.FieldFill;
        pill.cornerRadius = height / 2;
        var counter = pill.AddComponent<BTNScroll>();
        counter.scrollImg = UIBuilder.Image(pill, "Icon").Anchor(Anchors.Left).Pos(4, 0).Size(height, height);
        counter.scrollImg.raycastTarget = false;
        // The text starts where the icon ends: at height 70 that is 74, the icon's offset of 4
        // plus its width of 70.
        counter.qtyTxt = UIBuilder.Label(pill, "0", height * 0.5f, "Qty").Stretch(height + 4, 0, 8, 0);
        counter.qtyTxt.bold = true;
        counter.kind = itemType;
        return counter;
    }
}
