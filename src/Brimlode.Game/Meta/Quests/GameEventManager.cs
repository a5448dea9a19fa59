using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>Names the timed event that is running, so play feeds its counters. Lives for the whole run.</summary>
public sealed class GameEventManager : NSingleton<GameEventManager>
{
    public EventName currentEvent = EventName.Summer2022;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        ProfileLinks.CurrentEvent = () => HasInstance ? Instance.currentEvent : null;
    }
}
