using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;

namespace Brimlode.Engine.UI;

/// <summary>
/// Keyboard use of a set of buttons however they are laid out: an arrow moves a yellow ring to the nearest button
/// drawn that way, Enter or Space presses the ringed one, Esc drops the ring. It takes keys only while
/// <see cref="isActive"/> says so, and not on the frame it becomes active, so the key that closed a popup above it
/// does nothing here too. A scroll list around the buttons is scrolled to keep the ring in view.
/// </summary>
public sealed class KeyboardGrid : Component
{
    /// <summary>The buttons, the first one ringed first; hidden ones are skipped.</summary>
    public Func<IReadOnlyList<Button>> buttons = () => Array.Empty<Button>();
    public Func<bool> isActive = () => true;
    /// <summary>When false only Up and Down bring the ring up, leaving Left and Right to the screen around it.</summary>
    public bool anyArrowEngages = true;
    public ScrollList scroll;

    /// <summary>The ringed button among the shown ones, or -1 while no ring shows.</summary>
    public int index = -1;

    static readonly List<KeyboardGrid> live = new();
    readonly List<Button> shown = new();
    FocusRing ring;
    bool activeLastFrame;

    /// <summary>A grid with its ring up and taking keys: arrows belong to it.</summary>
    public static bool AnyEngaged
    {
        get
        {
            foreach (var grid in live)
                if (grid.IsEngaged) return true;
            return false;
        }
    }

    public bool IsEngaged => index >= 0 && activeLastFrame && isActive();

    /// <summary>The ringed button, or null.</summary>
    public Button Highlighted
    {
        get
        {
            Collect();
            return index >= 0 && index < shown.Count ? shown[index] : null;
        }
    }

    public override void OnEnable() => live.Add(this);

    public override void OnDisable()
    {
        live.Remove(this);
        activeLastFrame = false;
        // A popup opens again without a ring: what it shows may have changed.
        index = -1;
        HideRing();
    }

    public override void Update()
    {
        bool active = isActive();
        bool takesKeys = active && activeLastFrame;
        activeLastFrame = active;
        Collect();
        if (index >= shown.Count) index = shown.Count - 1;
        if (takesKeys) ReadKeys();
        if (active && index >= 0) ShowRing(shown[index]);
        else HideRing();
    }

    void Collect()
    {
        shown.Clear();
        foreach (var b in buttons())
            if (b != null && b.isActiveAndEnabled) shown.Add(b);
    }

    void ReadKeys()
    {
        if (Keyboard.WasPressed(Key.Escape)) { index = -1; return; }
        if (shown.Count == 0) { index = -1; return; }
        if (index < 0)
        {
            bool vertical = Keyboard.WasPressed(Key.Down) || Keyboard.WasPressed(Key.Up);
            bool sideways = Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.Right);
            if (vertical || (anyArrowEngages && sideways)) Move(0);
            return;
        }
        if (Keyboard.WasPressed(Key.Right)) Step(new Vector2(1, 0));
        else if (Keyboard.WasPressed(Key.Left)) Step(new Vector2(-1, 0));
        else if (Keyboard.WasPressed(Key.Down)) Step(new Vector2(0, 1));
        else if (Keyboard.WasPressed(Key.Up)) Step(new Vector2(0, -1));
        else if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Space)) shown[index].Click();
    }

    /// <summary>
    /// To the nearest button whose centre lies that way, straying sideways counting double: first among those within
    /// 45 degrees of the arrow, else among any that way. Nothing that way keeps the ring where it is.
    /// </summary>
    void Step(Vector2 direction)
    {
        int best = Nearest(direction, withinCone: true);
        if (best < 0) best = Nearest(direction, withinCone: false);
        if (best >= 0) Move(best);
    }

    int Nearest(Vector2 direction, bool withinCone)
    {
        var from = Centre(shown[index]);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < shown.Count; i++)
        {
            if (i == index) continue;
            var d = Centre(shown[i]) - from;
            float along = Vector2.Dot(d, direction);
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (along <= 1f || (withinCone && across > along)) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    static Vector2 Centre(Button b)
    {
        var r = b.uiRect.rect;
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    void Move(int to)
    {
        index = to;
        KeepInView(shown[to]);
    }

    void KeepInView(Button b)
    {
        if (scroll == null) return;
        var view = scroll.uiRect.rect;
        var r = b.uiRect.rect;
        float scale = scroll.uiRect.size.Y > 0 ? view.height / scroll.uiRect.size.Y : 1f;
        if (scale <= 0) return;
        if (r.y < view.y) scroll.scrollOffset -= (view.y - r.y) / scale;
        else if (r.y + r.height > view.y + view.height) scroll.scrollOffset += (r.y + r.height - view.y - view.height) / scale;
    }

    void ShowRing(Button b)
    {
        if (ring == null || !ring.IsAlive)
        {
            ring = UIBuilder.Make<FocusRing>(b, "KeyRing").Stretch(-10, -10, -10, -10);
        }
        ring.transform.SetParent(b.transform, false);
        ring.gameObject.SetActive(true);
    }

    void HideRing()
    {
        if (ring != null && ring.IsAlive) ring.gameObject.SetActive(false);
    }
}
