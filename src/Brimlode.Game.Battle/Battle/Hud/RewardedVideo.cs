namespace Brimlode.Game.Battle.Hud;

/// <summary>The battle's video offers (revive, boosters, the skill re-roll) ask the game around the battle for the video.</summary>
public static class RewardedVideo
{
    /// <summary>"Watch a video for this?"; <paramref name="reward"/> runs once one has been watched.</summary>
    public static void Ask(Action reward)
    {
        if (GameController.HasInstance) GameController.Instance.host?.OfferVideo(reward);
    }
}
