using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>
/// Whether asking a manager that nothing built makes a bare one (<see cref="NSingleton{T}.Instance"/>). Never in the
/// game: a missing manager is a wiring fault and says so. Tests opt in, as fixtures that build what they touch.
/// </summary>
public static class Managers
{
    sealed class State { public bool? buildOnDemand; }

    static readonly EngineLocal<State> state = new(() => new State());
    static bool buildOnDemandByDefault;

    /// <summary>This engine's choice; unless set, what <see cref="BuildOnDemandInEveryEngine"/> chose for all.</summary>
    public static bool BuildOnDemand
    {
        get => state.Value.buildOnDemand ?? buildOnDemandByDefault;
        set => state.Value.buildOnDemand = value;
    }

    /// <summary>For a test assembly: every engine it starts makes managers when first asked for.</summary>
    public static void BuildOnDemandInEveryEngine() => buildOnDemandByDefault = true;
}
