using Brimlode.Engine.Core;
namespace Brimlode.Engine.UI;

/// <summary>
/// The player's interface size: the UI lays out on the canvas seen this much larger (see <see cref="UIRect.CanvasFrame"/>),
/// so text, buttons and their hit areas grow and anchored rows re-flow to the edges. World drawing keeps its shape,
/// so the arena never moves.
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
