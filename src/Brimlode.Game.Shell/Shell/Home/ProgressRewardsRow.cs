using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The battle page's rewards for progress: the two track buttons beside "All Chapters", the chest row and offline earnings.</summary>
public sealed class ProgressRewardsRow
{
    public const float ButtonHeight = 110f, MostIconGrowth = 1.2f;

    readonly record struct Track(Button button, Image icon);

    readonly Track stages, levels;
    readonly UIRect chests;

    ProgressRewardsRow(Track stages, Track levels, UIRect chests)
    {
        this.stages = stages;
        this.levels = levels;
        this.chests = chests;
    }

    public static ProgressRewardsRow Build(UIRect page)
    {
        var stages = TrackButton(page, "Clears", EconomyLooks.StageTrack, PopupName.ExtraStageReward);
        var levels = TrackButton(page, "Levels", EconomyLooks.LevelTrack, PopupName.ExtraLevelReward);
        var chests = RewardChapterController.Build(page, 0).GetComponent<UIRect>();
        OfflineButton(page);
        return new ProgressRewardsRow(stages, levels, chests);
    }

    /// <summary>The track buttons at <paramref name="buttonsTop"/>, taller (icon too) by the interface size; the chests under them.</summary>
    public void Place(float buttonsTop, float chestsTop, float factor)
    {
        PlaceTrack(stages, -350, buttonsTop, factor);
        PlaceTrack(levels, 350, buttonsTop, factor);
        chests.Pos(0, chestsTop);
    }

    static void PlaceTrack(Track track, float x, float top, float factor)
    {
        // The buttons are no wider, so the flag and star grow less than the button, leaving the caption its room.
        float icon = 80 * MathF.Min(factor, MostIconGrowth);
        track.button.Pos(x, top).Size(300, ButtonHeight * factor);
        track.button.label.Stretch(icon, 0, 40 * (factor - 1f), 0);
        track.icon.Size(icon, icon);
    }

    static Track TrackButton(UIRect page, string text, string icon, PopupName popup)
    {
        var button = UIBuilder.Button(page, text, () => PopupController.Instance.ShowPopup(popup, false), ButtonStyle.Secondary).Anchor(Anchors.Top);
        var image = UIBuilder.Image(button, "Icon", icon).Anchor(Anchors.Left).Pos(14, 0);
        image.raycastTarget = false;
        return new Track(button, image);
    }

    /// <summary>The hourglass in the page's top corner opens offline earnings; its badge lights after six hours away.</summary>
    static void OfflineButton(UIRect page)
    {
        var button = UIBuilder.Button(page, "Offline", () => OfflineEarningController.Instance.ShowPopup(), ButtonStyle.Secondary)
            .Anchor(Anchors.TopLeft).Pos(50, 36).Size(280, 120);
        button.gameObject.name = "OfflineEarning";
        // The hourglass alone did not say what it opens: its word sits beside it.
        button.label.fontSize = 36f;
        button.label.Stretch(100, 0, 10, 0);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Icon", EconomyLooks.Offline).Anchor(Anchors.Left).Pos(14, 0).Size(88, 96).raycastTarget = false;
        var badge = UIBuilder.Panel(button, "Badge").Anchor(Anchors.TopRight).Pos(14, -14).Size(48, 48);
        badge.color = UIStyle.Danger;
        badge.cornerRadius = 24;
        badge.rimColor = UIStyle.TextPrimary;
        badge.blocksRaycasts = false;
        UIBuilder.Label(badge, "!", 34f).bold = true;
        badge.AddComponent<OfflineBadge>();
    }
}
