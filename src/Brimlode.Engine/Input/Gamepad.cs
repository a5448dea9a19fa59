using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Input;

/// <summary>The buttons of a standard pad, by place: South is A on most pads, East is B.</summary>
public enum PadButton { South, East, West, North, LeftShoulder, RightShoulder, Start, Select, Up, Down, Left, Right }

/// <summary>
/// The first connected game pad, fed by the host before each frame (a pad can come and go while the game runs). Its
/// d-pad or left stick, south, east and shoulder buttons also hold the keys they stand for (arrows, Enter, Esc, Page
/// Up and Down), so every screen a keyboard can use, a pad can too. <see cref="InUse"/> tells prompts which buttons
/// to name: set by a pad press or a push of the stick, cleared when the mouse moves.
/// </summary>
public static class Gamepad
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickDeadZone = 0.5f;
    const float PointerMoveUnits = 4f;

    internal sealed class State
    {
        public bool connected, inUse, pointerKnown;
        public int down, pressed;
        public Vector2 stick, lastPointer;
    }

    static State S => EngineInstance.Current.gamepad;

    public static bool Connected => S.connected;
    /// <summary>The pad was used last (not the mouse): prompts name its buttons.</summary>
    public static bool InUse => S.inUse;
    public static Vector2 LeftStick => S.stick;

    public static bool IsDown(PadButton b) => (S.down & Bit(b)) != 0;
    public static bool WasPressed(PadButton b) => (S.pressed & Bit(b)) != 0;

    static int Bit(PadButton b) => 1 << (int)b;

    /// <summary>
    /// This frame's pad: whether one is connected, the buttons held (bit n for <see cref="PadButton"/> n) and the left
    /// stick (x right, y down, each −1 to 1). An unplugged pad holds nothing.
    /// </summary>
    public static void Feed(bool connected, int buttonsDown, Vector2 stick)
    {
        var s = S;
        if (!connected)
        {
            buttonsDown = 0;
            stick = Vector2.Zero;
        }
        s.connected = connected;
        s.pressed = buttonsDown & ~s.down;
        s.down = buttonsDown;
        bool leaned = stick.Length() >= StickDeadZone && s.stick.Length() < StickDeadZone;
        s.stick = stick;
        if (s.pressed != 0 || leaned) s.inUse = true;
    }

    /// <summary>The mouse is where the host says: a move of it hands the prompts back to the mouse.</summary>
    public static void NotePointer(Vector2 canvasPosition)
    {
        var s = S;
        if (s.pointerKnown && Vector2.Distance(canvasPosition, s.lastPointer) >= PointerMoveUnits) s.inUse = false;
        s.lastPointer = canvasPosition;
        s.pointerKnown = true;
    }

    /// <summary>The pad holds the key it stands for this frame.</summary>
    public static bool Holds(Key key) => key switch
    {
        Key.Up => IsDown(PadButton.Up) || S.stick.Y <= -StickDeadZone && MathF.Abs(S.stick.Y) >= MathF.Abs(S.stick.X),
        Key.Down => IsDown(PadButton.Down) || S.stick.Y >= StickDeadZone && MathF.Abs(S.stick.Y) >= MathF.Abs(S.stick.X),
        Key.Left => IsDown(PadButton.Left) || S.stick.X <= -StickDeadZone && MathF.Abs(S.stick.X) > MathF.Abs(S.stick.Y),
        Key.Right => IsDown(PadButton.Right) || S.stick.X >= StickDeadZone && MathF.Abs(S.stick.X) > MathF.Abs(S.stick.Y),
        Key.Enter => IsDown(PadButton.South),
        Key.Escape => IsDown(PadButton.East),
        Key.PageUp => IsDown(PadButton.LeftShoulder),
        Key.PageDown => IsDown(PadButton.RightShoulder),
        _ => false,
    };

    /// <summary>
    /// Feeds the keyboard for the frame from the keys held on it (<paramref name="keyHeld"/>; null: none) together with
    /// what the pad stands for.
    /// </summary>
    public static void FeedKeyboard(Func<Key, bool> keyHeld = null)
    {
        Keyboard.BeginFrame();
        foreach (var key in Keyboard.AllKeys) Keyboard.Feed(key, (keyHeld?.Invoke(key) ?? false) || Holds(key));
    }

    /// <summary>Keeps what is held without this frame's presses (the later steps of a fast frame).</summary>
    public static void ClearEdges() => S.pressed = 0;

    public static void Reset() => EngineInstance.Current.gamepad = new State();
}
