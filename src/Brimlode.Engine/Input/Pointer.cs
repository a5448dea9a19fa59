using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Input;

/// <summary>
/// The pointer (mouse or touch) in canvas coordinates (1080×1920, y down). The host — or a test — feeds its state
/// once before each frame; the edges (pressed, released) hold for that frame.
/// </summary>
public static class Pointer
{
    internal sealed class State
    {
        public Vector2 position, pressPosition;
        public bool isDown, pressedThisFrame, releasedThisFrame;
        public float wheel;
    }

    static State S => EngineInstance.Current.pointer;

    public static Vector2 position => S.position;
    public static bool isDown => S.isDown;
    public static bool pressedThisFrame => S.pressedThisFrame;
    public static bool releasedThisFrame => S.releasedThisFrame;
    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public static float wheel => S.wheel;
    /// <summary>Where the current or last press started.</summary>
    public static Vector2 pressPosition => S.pressPosition;

    public static void Feed(Vector2 canvasPosition, bool down, float wheelDelta = 0f)
    {
        var s = S;
        s.pressedThisFrame = down && !s.isDown;
        s.releasedThisFrame = !down && s.isDown;
        s.isDown = down;
        s.position = canvasPosition;
        s.wheel = wheelDelta;
        if (s.pressedThisFrame) s.pressPosition = canvasPosition;
    }

    /// <summary>Keeps where the pointer is and whether it is held, without this frame's press, release or wheel.</summary>
    public static void ClearEdges()
    {
        var s = S;
        s.pressedThisFrame = s.releasedThisFrame = false;
        s.wheel = 0;
    }

    public static void Reset()
    {
        var s = S;
        s.position = s.pressPosition = Vector2.Zero;
        s.isDown = s.pressedThisFrame = s.releasedThisFrame = false;
        s.wheel = 0;
    }
}
