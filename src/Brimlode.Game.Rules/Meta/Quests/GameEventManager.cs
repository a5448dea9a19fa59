using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>Names the timed event that is running, so play feeds its counters. Lives for the whole run.</summary>
public sealed class GameEventManager : NSingleton<GameEventManager>
{
    /// <summary>The event running now by the season calendar, or null between events.</summary>
    public EventName? currentEvent => LiveSeasons.CountingEvent();

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        ProfileLinks.CurrentEvent = () => HasInstance ? Instance.currentEvent : null;
    }
}
