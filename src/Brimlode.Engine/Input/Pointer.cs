using System.Numerics;

namespace Brimlode.Engine.Input;

/// <summary>
/// The pointer (mouse or touch) in canvas coordinates (1080×1920, y down). The host — or a test — feeds its state
/// once before each frame; the edges (pressed, released) hold for that frame.
/// </summary>
public static class Pointer
{
    public static Vector2 position { get; private set; }
    public static bool isDown { get; private set; }
    public static bool pressedThisFrame { get; private set; }
    public static bool releasedThisFrame { get; private set; }
    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public static float wheel { get; private set; }
    /// <summary>Where the current or last press started.</summary>
    public static Vector2 pressPosition { get; private set; }

    public static void Feed(Vector2 canvasPosition, bool down, float wheelDelta = 0f)
    {
        pressedThisFrame = down && !isDown;
        releasedThisFrame = !down && isDown;
        isDown = down;
        position = canvasPosition;
        wheel = wheelDelta;
        if (pressedThisFrame) pressPosition = canvasPosition;
    }

    public static void Reset()
    {
        position = pressPosition = Vector2.Zero;
        isDown = pressedThisFrame = releasedThisFrame = false;
        wheel = 0;
    }
}
