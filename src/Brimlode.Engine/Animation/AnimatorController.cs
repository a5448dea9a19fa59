namespace Brimlode.Engine.Animation;

/// <summary>One state: how long it lasts, whether it loops, and where it goes when it finishes (null: hold).</summary>
public sealed record AnimatorState(string name, float duration, bool loop = false, string next = null);

/// <summary>When <see cref="trigger"/> is set while in <see cref="from"/> (or in any state), go to <see cref="to"/>.</summary>
public sealed record AnimatorTransition(string from, string trigger, string to);

/// <summary>
/// The states and trigger transitions an <see cref="Animator"/> plays. Transitions from
/// <see cref="AnyState"/> are checked first and may re-enter the current state (a second hit restarts the flash).
/// </summary>
public sealed record AnimatorController(string defaultState, IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
{
    public const string AnyState = "Any State";

    public int IndexOf(string state)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == state) return i;
        return -1;
    }
}
