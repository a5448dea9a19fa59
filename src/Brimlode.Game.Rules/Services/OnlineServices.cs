using Brimlode.Game.Services.Ads;

namespace Brimlode.Game.Services;

/// <summary>Wakes the run-wide service managers at start-up, so each is in place before the first screen asks.</summary>
public static class OnlineServices
{
    public static void Start()
    {
        _ = AnalystManager.Instance;
        _ = AdsManager.Instance;
        _ = BackendManager.Instance;
    }
}
