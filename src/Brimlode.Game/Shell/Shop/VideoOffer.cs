using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Shop;

/// <summary>Where a free offer asks for a rewarded video. This build has no video service yet, so it says so.</summary>
public static class VideoOffer
{
    public const string NoVideo = "No video is available right now. Try again later!";

    public static void Open(Action onWatched) => EffectUIController.Instance.CreateNoticeMsg(NoVideo);
}
