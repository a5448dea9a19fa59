/*
 * Adds the reward entrances to the battle page: two track buttons, the chest row and the offline
 * earnings button. The caller chooses the heights of the buttons and chests, whereas the offline
 * button keeps its own place in the corner. Popup controllers are looked up when a button is
 * pressed, not while the page is built.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The battle page's rewards for progress: the two track buttons beside "All Chapters", the chest row and offline earnings.</summary>
public static class ProgressRewardsRow
{
    public static void Build(UIRect page, float buttonsTop, float chestsTop)
    {
        // With a width of 300, an offset of 350 to either side leaves 40 free beside the 320 wide
        // "All Chapters" button in the middle.
        TrackButton(page, "Stages", EconomyLooks.StageTrack, PopupName.ExtraStageReward, -350, buttonsTop);
        TrackButton(page, "Levels", EconomyLooks.LevelTrack, PopupName.ExtraLevelReward, 350, buttonsTop);
        RewardChapterController.Build(page, chestsTop);
        OfflineButton(page);
    }

    static void TrackButton(UIRect page, string text, string icon, PopupName popup, float x, float top)
    {
        var button = UIBuilder.Button(page, text, () => PopupController.Instance.ShowPopup(popup, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Top).Pos(x, top).Size(300, 110);
        // The inset on the left moves the caption aside for the icon.
        button.label.Stretch(80, 0, 0, 0);
        UIBuilder.Image(button, "Icon", icon).Anchor(Anchors.Left).Pos(14, 0).Size(80, 80).raycastTarget = false;
    }

    /// <summary>The hourglass in the page's top corner opens offline earnings; its badge lights after six hours away.</summary>
    static void OfflineButton(UIRect page)
    {
        var button = UIBuilder.Button(page, null, () => OfflineEarningController.Instance.ShowPopup(), ButtonStyle.Secondary)
            .Anchor(Anchors.TopLeft).Pos(50, 36).Size(130, 120);
        button.gameObject.name = "OfflineEarning";
        button.label.text = "";
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Icon", EconomyLooks.Offline).Stretch(16, 10, 16, 14).raycastTarget = false;
        var badge = UIBuilder.Panel(button, "Badge").Anchor(Anchors.TopRight).Pos(14, -14).Size(48, 48);
        badge.color = UIStyle.Danger;
        // Half of the badge's size of 48, so it is drawn as a circle.
        badge.cornerRadius = 24;
        badge.rimColor = UIStyle.TextPrimary;
        // The badge overlaps the button's corner; letting presses through keeps that corner
        // working.
        badge.blocksRaycasts = false;
        UIBuilder.Label(badge, "!", 34f).bold = true;
        badge.AddComponent<OfflineBadge>();
    }
}
