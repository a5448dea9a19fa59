using Brimlode.Engine.Core;

namespace Brimlode.Engine.Input;

public enum Key { Left, Right, Up, Down, Enter, Space, Escape, Backspace, Delete, Home, End, Tab, PageUp, PageDown, Shift, F }

/// <summary>Keys held and pressed this frame, and the text typed this frame. Fed by the host before each frame.</summary>
public static class Keyboard
{
    internal sealed class State
    {
        public readonly bool[] down = new bool[KeyCount];
        public readonly bool[] pressed = new bool[KeyCount];
        public string typed = "";
    }

    public static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly int KeyCount = AllKeys.Length;
    static State S => EngineInstance.Current.keyboard;

    public static bool IsDown(Key k) => S.down[(int)k];
    public static bool WasPressed(Key k) => S.pressed[(int)k];
    /// <summary>Characters typed this frame (for input fields).</summary>
    public static string TypedText => S.typed;

    /// <summary>Sets one key's held state; a press edge is recorded when it goes down.</summary>
    public static void Feed(Key k, bool isDown)
    {
        var s = S;
        s.pressed[(int)k] = isDown && !s.down[(int)k];
        s.down[(int)k] = isDown;
    }

    public static void FeedText(string text) => S.typed = text ?? "";

    /// <summary>Clears the per-frame edges; hosts call it before feeding the next frame.</summary>
    public static void BeginFrame()
    {
        var s = S;
        Array.Clear(s.pressed);
        s.typed = "";
    }

    public static void Reset()
    {
        var s = S;
        Array.Clear(s.down);
        Array.Clear(s.pressed);
        s.typed = "";
    }
}
