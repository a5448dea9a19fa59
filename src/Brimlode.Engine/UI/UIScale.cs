namespace Brimlode.Engine.UI;

/// <summary>
/// The player's reading size for interface text: every label draws its text this much larger, as far as its box
/// has room. Canvas layout and world drawing keep their shape, so screens and the arena never move.
/// </summary>
public static class UIScale
{
    public const float Smallest = 1f, Largest = 1.4f;

    static float factor = Smallest;

    public static float Factor
    {
        get => factor;
        set => factor = float.IsFinite(value) ? Math.Clamp(value, Smallest, Largest) : Smallest;
    }
}
