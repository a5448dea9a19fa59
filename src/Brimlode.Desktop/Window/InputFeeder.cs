/*
 * Polls Raylib once a frame and pushes what it finds into the engine's input classes. Feed maps
 * the mouse through the frame's Letterbox, lets PadReader report the pad, then offers KeyHeld as
 * the callback for held keys. Typed characters take a separate route, drained from Raylib's queue
 * into one string.
 */
using Brimlode.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>Hands the window's mouse, keyboard and game pad to the engine before each frame, in canvas units.</summary>
public sealed class InputFeeder
{
    /// <summary>
    /// Null in the last column means no second key; KeyHeld stops at the first row for a key, so a
    /// repeated row would be ignored.
    /// </summary>
    static readonly (Key key, KeyboardKey first, KeyboardKey second)[] Keys =
    {
        (Key.Left, KeyboardKey.Left, KeyboardKey.A),
        (Key.Right, KeyboardKey.Right, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up, KeyboardKey.W),
        (Key.Down, KeyboardKey.Down, KeyboardKey.S),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
        (Key.Delete, KeyboardKey.Delete, KeyboardKey.Null),
        (Key.Home, KeyboardKey.Home, KeyboardKey.Null),
        (Key.End, KeyboardKey.End, KeyboardKey.Null),
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
        (Key.PageUp, KeyboardKey.PageUp, KeyboardKey.Null),
        (Key.PageDown, KeyboardKey.PageDown, KeyboardKey.Null),
        (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
        (Key.F, KeyboardKey.F, KeyboardKey.Null),
    };

    readonly char[] typed = new char[64];
    readonly Func<Key, bool> keyHeld = KeyHeld;
    readonly PadReader pad = new();

    public void Feed(in Letterbox box)
    {
        // Clamped to the view, not the canvas, so side panels can be pointed at.
        var pointer = box.WindowToView(GetMousePosition());
        Pointer.Feed(pointer, IsMouseButtonDown(MouseButton.Left), GetMouseWheelMove());
        pad.Feed();
        Gamepad.NotePointer(pointer);
        Gamepad.FeedKeyboard(keyHeld);

        int count = 0;
        // Zero means the queue is empty. Characters that do not fit are still taken out, so they
        // are dropped, not delivered next frame.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            // Letters typed into a field must not also steer: only printable text goes here.
            if (c < 32 || count + 2 > typed.Length) continue;
            // A rune beyond U+FFFF fills two chars, hence the room for two kept above: at 63 even
            // a plain letter is skipped.
            count += new System.Text.Rune(c).EncodeToUtf16(typed.AsSpan(count));
        }
        // A string only on frames where something was typed.
        if (count > 0) Keyboard.FeedText(new string(typed, 0, count));
    }

    static bool KeyHeld(Key key)
    {
        foreach (var (k, first, second) in Keys)
            if (k == key) return IsKeyDown(first) || (second != KeyboardKey.Null && IsKeyDown(second));
        return false;
    }
}
