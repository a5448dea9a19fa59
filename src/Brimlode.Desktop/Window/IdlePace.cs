using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Lets a still screen rest: once the frame's drawing and the input have stayed the same for a moment, the window
/// paints at <see cref="RestingFps"/> instead of 60, and goes back to full rate the first frame anything moves, is
/// pressed or typed. A home screen left open no longer keeps a laptop's processor busy.
/// </summary>
public sealed class IdlePace
{
    public const int FullFps = 60, RestingFps = 10, StillFramesBeforeRest = 30;

    static readonly Key[] Keys = Enum.GetValues<Key>();
    int stillFrames, changingFrames;
    long lastPicture, lastInput;
    bool resting;

    public bool Resting => resting;

    /// <summary>
    /// Notes this frame's picture and input; returns whether the window should rest now. Resting, a lone changed
    /// frame (a clock's second ticking over) is painted at the resting rate; input, or a picture that keeps changing
    /// (something moving), wakes it at once.
    /// </summary>
    public bool Note(ReadOnlySpan<DrawCommand> commands, long input) => Note(Fingerprint(commands), input);

    public bool Note(long picture, long input)
    {
        bool inputChanged = input != lastInput, pictureChanged = picture != lastPicture;
        lastPicture = picture;
        lastInput = input;
        changingFrames = pictureChanged ? changingFrames + 1 : 0;
        if (inputChanged || changingFrames >= 2) stillFrames = 0;
        else if (!pictureChanged) stillFrames++;
        bool rest = resting ? !(inputChanged || changingFrames >= 2) : stillFrames >= StillFramesBeforeRest;
        return rest;
    }

    /// <summary>Moves the window's frame cap to match <paramref name="rest"/>, only when it changes.</summary>
    public void Apply(bool rest)
    {
        if (Settle(rest)) SetTargetFPS(rest ? RestingFps : FullFps);
    }

    /// <summary>Takes the pace <paramref name="rest"/> asks for; true when that is a change.</summary>
    public bool Settle(bool rest)
    {
        if (rest == resting) return false;
        resting = rest;
        if (!rest) stillFrames = 0;
        return true;
    }

    /// <summary>What the mouse and keys are doing, as one number that changes when any of it does.</summary>
    public static long InputNow()
    {
        var mouse = GetMousePosition();
        var hash = new HashCode();
        hash.Add(mouse.X);
        hash.Add(mouse.Y);
        hash.Add(IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        hash.Add(GetMouseWheelMove());
        // The keys as the engine was fed them this frame (asking Raylib's key queue would take keys from the game).
        foreach (var key in Keys) hash.Add(Keyboard.IsDown(key));
        hash.Add(Keyboard.TypedText);
        hash.Add(GetScreenWidth());
        hash.Add(GetScreenHeight());
        return hash.ToHashCode();
    }

    /// <summary>A number that changes whenever anything the frame paints does (place, size, colour, text, picture).</summary>
    public static long Fingerprint(ReadOnlySpan<DrawCommand> commands)
    {
        long h = commands.Length;
        foreach (ref readonly var c in commands)
        {
            var part = new HashCode();
            part.Add(c.kind);
            part.Add(c.position);
            part.Add(c.size);
            part.Add(c.end);
            part.Add(c.rotation);
            part.Add(c.radius);
            part.Add(c.thickness);
            part.Add(c.color);
            part.Add(c.colorBottom);
            part.Add(c.sprite);
            part.Add(c.text);
            part.Add(c.fontSize);
            part.Add(c.clip);
            part.Add(c.layer);
            h = h * 31 + part.ToHashCode();
        }
        return h;
    }
}
