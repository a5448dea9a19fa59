using Brimlode.Engine.Core;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Services;

/// <summary>The player's side of the video question: Yes, then the simulated video watched through or closed early.</summary>
public static class Videos
{
    static VideoOverlay Overlay => ((SimulatedAdService)AdsManager.Instance.service).overlay;

    /// <summary>The managers a booted game has, for screens built without the start-up.</summary>
    public static void StartServices()
    {
        AnalystManager.GetOrCreate();
        AdsManager.GetOrCreate();
        BackendManager.GetOrCreate();
    }

    public static void WatchToTheEnd()
    {
        PopupConfirm.Instance.yesBTN.Click();
        Assert.True(Overlay.IsShown, "no video came up");
        EngineLoop.Advance(AdsSettings.VideoSeconds + 0.1f);
        Overlay.collectBTN.Click();
    }

    public static void CloseEarly()
    {
        PopupConfirm.Instance.yesBTN.Click();
        Assert.True(Overlay.IsShown, "no video came up");
        EngineLoop.Advance(1f);
        Overlay.closeBTN.Click();
    }

    /// <summary>The names of the analytics events logged so far in this run.</summary>
    public static List<string> AnalyticsNames() => AnalystManager.Instance.listWaiting.Select(r => r.name).ToList();
}
