using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Meta.Economy;

/// <summary>The rewarded video behind the free offers: <paramref name="onWatched"/> runs only once a video has been watched to the end.</summary>
public static class RewardedVideo
{
    public const string NoVideo = "No video is available right now.";

    // No ads service in this build yet: the offer says so and pays nothing.
    public static void Offer(Action onWatched)
    {
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateNoticeMsg(NoVideo);
    }
}
