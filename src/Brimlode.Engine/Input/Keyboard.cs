namespace Brimlode.Engine.Input;

public enum Key { Left, Right, Up, Down, Enter, Space, Escape, Backspace, Delete, Home, End, Tab, PageUp, PageDown, Shift }

/// <summary>Keys held and pressed this frame, and the text typed this frame. Fed by the host before each frame.</summary>
public static class Keyboard
{
    static readonly bool[] down = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] pressed = new bool[down.Length];
    static string typed = "";

    public static bool IsDown(Key k) => down[(int)k];
    public static bool WasPressed(Key k) => pressed[(int)k];
    /// <summary>Characters typed this frame (for input fields).</summary>
    public static string TypedText => typed;

    /// <summary>Sets one key's held state; a press edge is recorded when it goes down.</summary>
    public static void Feed(Key k, bool isDown)
    {
        pressed[(int)k] = isDown && !down[(int)k];
        down[(int)k] = isDown;
    }

    public static void FeedText(string text) => typed = text ?? "";

    /// <summary>Clears the per-frame edges; hosts call it before feeding the next frame.</summary>
    public static void BeginFrame()
    {
        Array.Clear(pressed);
        typed = "";
    }

    public static void Reset()
    {
        Array.Clear(down);
        Array.Clear(pressed);
        typed = "";
    }
}
