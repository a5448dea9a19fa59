using Brimlode.Engine.Core;
namespace Brimlode.Engine.UI;

/// <summary>
/// The player's reading size for interface text: every label draws its text this much larger, as far as its box
/// has room. Canvas layout and world drawing keep their shape, so screens and the arena never move.
/// </summary>
public static class UIScale
{
    public const float Smallest = 1f, Largest = 1.4f;

    sealed class State
    {
        public float factor = Smallest;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static float Factor
    {
        get => S.factor;
        set => S.factor = float.IsFinite(value) ? Math.Clamp(value, Smallest, Largest) : Smallest;
    }
}
