using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// A free offer for a rewarded video, renewed a fixed time after it was last taken. Its look is refreshed once a
/// second while shown; a watched video stamps, pays and saves at once, and the burst that follows only shows it.
/// </summary>
public abstract class FreeOffer : Component
{
    public DateTime lastTime;

    /// <summary>The profile's stamp of when the offer was last taken.</summary>
    protected abstract string Stamp(PlayerData data);
    protected virtual double Period => FreeOffers.PeriodSeconds;
    protected abstract void ShowLook(bool due, double remaining);
    /// <summary>Stamps and pays; false when the offer was not due.</summary>
    protected abstract bool Take(PlayerData data);
    /// <summary>What the player sees once paid: the analytics event and the icon burst.</summary>
    protected abstract void ShowPaid();

    public override void OnEnable() => StartCoroutine(IERefresh());

    IEnumerator IERefresh()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            Check();
            yield return second;
        }
    }

    protected void Check()
    {
        var data = PlayerDataManager.Instance.playerData;
        double remaining = FreeOffers.Remaining(Stamp(data), Period);
        lastTime = TimeStamps.Read(Stamp(data));
        ShowLook(remaining <= 0, remaining);
    }

    /// <summary>Asks for the video while the offer is due; nothing is paid unless it is watched.</summary>
    protected void AskForVideo()
    {
        if (FreeOffers.Remaining(Stamp(PlayerDataManager.Instance.playerData), Period) > 0) return;
        PopupController.Instance.ShowPopupConfirmVideo(OnVideoWatched);
    }

    /// <summary>Runs once the video has been watched: stamps, pays and saves at once; the burst only shows it.</summary>
    public void OnVideoWatched()
    {
        if (!Take(PlayerDataManager.Instance.playerData)) return;
        SoundManager.Instance.PlayClipReceiveReward();
        ShowPaid();
        Check();
    }
}
