using Brimlode.Engine.Core;

namespace Brimlode.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on scaled time: triggers move it between states, non-looping states
/// finish (raising <see cref="onStateFinished"/>) and then go to their next state. Renderers read
/// <see cref="CurrentState"/> and <see cref="NormalizedTime"/> to squash, flash and leap.
/// </summary>
public sealed class Animator : Component
{
    public float speed = 1f;
    /// <summary>Called with the state's name when a non-looping state reaches its end.</summary>
    public Action<string> onStateFinished;

    AnimatorController controller;
    int current = -1;
    float stateTime;
    bool finished;
    readonly List<string> triggers = new(4);
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, bool> bools = new();

    public AnimatorController Controller
    {
        get => controller;
        set
        {
            controller = value;
            current = -1;
            triggers.Clear();
            if (value != null) Enter(value.IndexOf(value.defaultState));
        }
    }

    public string CurrentState => current >= 0 ? controller.states[current].name : null;
    /// <summary>Seconds spent in the current state (scaled by speed).</summary>
    public float StateTime => stateTime;
    /// <summary>Progress through the current state: 0..1, wrapping for loops and holding at 1 when finished.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current < 0) return 0f;
            float d = controller.states[current].duration;
            if (d <= 0) return 1f;
            float t = stateTime / d;
            return controller.states[current].loop ? t - MathF.Floor(t) : MathF.Min(t, 1f);
        }
    }

    public bool IsInState(string state) => CurrentState == state;

    /// <summary>Jumps straight into <paramref name="state"/> from its start.</summary>
    public void Play(string state)
    {
        if (controller == null) throw new InvalidOperationException($"Animator on '{name}' has no controller.");
        int i = controller.IndexOf(state);
        if (i < 0) throw new ArgumentException($"No state '{state}' in the animator on '{name}'.", nameof(state));
        Enter(i);
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string trigger)
    {
        if (!triggers.Contains(trigger)) triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);
    public bool IsTriggerSet(string trigger) => triggers.Contains(trigger);

    public void SetBool(string key, bool value) => bools[key] = value;
    public bool GetBool(string key) => bools.TryGetValue(key, out var v) && v;
    public void SetFloat(string key, float value) => floats[key] = value;
    public float GetFloat(string key) => floats.TryGetValue(key, out var v) ? v : 0f;
    public void SetInteger(string key, int value) => ints[key] = value;
    public int GetInteger(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    void Enter(int index)
    {
        current = index;
        stateTime = 0;
        finished = false;
    }

    public override void Update()
    {
        if (controller == null || current < 0) return;
        // Scaled time: a paused game freezes every monster mid-move.
        stateTime += Time.deltaTime * speed;
        var state = controller.states[current];
        if (!state.loop && !finished && stateTime >= state.duration)
        {
            finished = true;
            int was = current;
            onStateFinished?.Invoke(state.name);
            // A listener that played another state has already moved on.
            if (current == was && finished && !string.IsNullOrEmpty(state.next))
            {
                int n = controller.IndexOf(state.next);
                if (n >= 0) Enter(n);
            }
        }
        TryTransition();
    }

    void TryTransition()
    {
        if (triggers.Count == 0) return;
        var ts = controller.transitions;
        string here = CurrentState;
        // Any-state transitions win over ones from the current state.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < ts.Count; i++)
            {
                var t = ts[i];
                bool fromHere = pass == 0 ? t.from == AnimatorController.AnyState : t.from == here;
                if (!fromHere || !triggers.Contains(t.trigger)) continue;
                int to = controller.IndexOf(t.to);
                if (to < 0) continue;
                triggers.Remove(t.trigger);
                Enter(to);
                return;
            }
        }
    }
}
