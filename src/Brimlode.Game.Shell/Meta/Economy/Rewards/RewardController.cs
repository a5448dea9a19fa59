using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>
/// Pays reward records into the profile and collects their tiles in the shared reward popup; the caller pays all
/// its rewards, then shows the popup once.
/// </summary>
public sealed class RewardController : NSingleton<RewardController>
{
    public UIRoot rewardPopup;
    public UIRect rewardContent;
    public Button btnClose;
    public Template rewardUI = RewardTemplates.RewardUI;
    public readonly List<RewardUI> listRewardUI = new();
    /// <summary>Over the home screen's popups that pay out, under its notices and the loading overlay.</summary>
    public const int PopupSortOrder = 300;
    /// <summary>The popup grows with its tiles up to this; past it the tiles shrink to fit.</summary>
    const float PanelWidth = 920, PanelHeight = 900, Side = 40, Top = 150, Bottom = 250;
    /// <summary>Room for the title and the Collect button, however few the tiles.</summary>
    const float LeastWidth = 600;
    const float ContentWidth = PanelWidth - 2 * Side;
    Panel panel;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        RewardLooks.RegisterAll();
        if (rewardPopup == null) BuildPopup();
        rewardPopup.gameObject.SetActive(false);
    }

    void BuildPopup()
    {
        rewardPopup = UIBuilder.Root("RewardPopup", PopupSortOrder);
        rewardPopup.transform.SetParent(transform, false);
        UIBuilder.Dim(rewardPopup);
        panel = UIBuilder.Panel(rewardPopup, "Panel").Size(PanelWidth, PanelHeight).FitIn(UIBuilder.CardMargin);
        UIBuilder.Label(panel, "Rewards", 56, "Title").Anchor(Anchors.Top).Size(LeastWidth - 2 * Side, 80).Pos(0, 70).bold = true;
        rewardContent = UIBuilder.Empty(panel, "Content").Stretch(Side, Top, Side, Bottom).GetComponent<UIRect>();
        btnClose = UIBuilder.Button(panel, "Collect", HidePopupReward).Anchor(Anchors.Bottom).Pos(0, -100);
    }

    public void CreateReward(Reward reward) => RewardPayment.Grant(reward, AddRewardView().SetUp);

    /// <summary>A blank tile appended to the popup, the rows laid out again.</summary>
    public RewardUI AddRewardView()
    {
        var go = NPoolController.Instance.GetPooledObject(rewardUI, default);
        go.transform.SetParent(rewardContent.transform, false);
        go.transform.localScale = System.Numerics.Vector2.One;
        go.transform.localPosition = System.Numerics.Vector2.Zero;
        var view = go.GetComponent<RewardUI>();
        listRewardUI.Add(view);
        Layout();
        return view;
    }

    public void ShowReward() => rewardPopup.gameObject.SetActive(true);

    public void HidePopupReward()
    {
        foreach (var view in listRewardUI) NPoolController.Instance.ReleasePooledObject(view.gameObject);
        listRewardUI.Clear();
        rewardPopup.gameObject.SetActive(false);
    }

    /// <summary>The panel is as large as its tiles need, so one reward is not a small tile in a big box.</summary>
    void Layout()
    {
        var room = RewardRow.Room(listRewardUI.Count, ContentWidth);
        float width = Math.Clamp(room.X + 2 * Side, LeastWidth, PanelWidth), height = MathF.Min(Top + room.Y + Bottom, PanelHeight);
        panel?.Size(width, height);
        RewardRow.Arrange(listRewardUI.Select(v => (Component)v).ToList(), width - 2 * Side, height - Top - Bottom);
    }
}
