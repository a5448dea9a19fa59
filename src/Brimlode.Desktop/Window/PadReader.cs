using System.Numerics;
using Brimlode.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Reads the first connected game pad through Raylib each frame (pads plugged in or out while the game runs are
/// seen on the next frame) and hands it to the engine.
/// </summary>
public sealed class PadReader
{
    const int MostPads = 4;

    static readonly (PadButton pad, GamepadButton raylib)[] Buttons =
    {
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
    };

    public void Feed()
    {
        int pad = -1;
        for (int i = 0; i < MostPads && pad < 0; i++)
            if (IsGamepadAvailable(i)) pad = i;
        if (pad < 0)
        {
            Gamepad.Feed(false, 0, Vector2.Zero);
            return;
        }
        int held = 0;
        foreach (var (button, raylib) in Buttons)
            if (IsGamepadButtonDown(pad, raylib)) held |= 1 << (int)button;
        var stick = new Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        Gamepad.Feed(true, held, stick);
    }
}
