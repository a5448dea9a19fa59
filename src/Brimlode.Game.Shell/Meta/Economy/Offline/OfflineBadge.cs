using Brimlode.Engine.Core;

namespace Brimlode.Game.Meta.Economy.Offline;

/// <summary>Hands its object to the offline-earnings controller as the badge that lights after six hours away.</summary>
public sealed class OfflineBadge : Component
{
    public override void Start()
    {
        var controller = OfflineEarningController.Instance;
        controller.notice = gameObject;
        controller.Refresh();
    }
}
