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

    sealed class State
    {
        public readonly List<KeyboardGrid> live = new();
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;
    static readonly Key[] keys = { Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Space, Key.Escape };
    readonly List<Button> shown = new();
    Button current;
    FocusRing ring;
    bool activeLastFrame;

    /// <summary>A grid with its ring up and taking keys: arrows belong to it.</summary>
    public static bool AnyEngaged
    {
        get
        {
            foreach (var grid in S.live)
                if (grid.IsEngaged) return true;
            return false;
        }
    }

    public bool IsEngaged => Highlighted != null && activeLastFrame && isActive();

    /// <summary>The ringed button, or null while no ring shows.</summary>
    public Button Highlighted => current != null && current.IsAlive && current.isActiveAndEnabled ? current : null;

    public override void OnEnable() => S.live.Add(this);

    public override void OnDisable()
    {
        S.live.Remove(this);
        activeLastFrame = false;
        // A popup opens again without a ring: what it shows may have changed.
        current = null;
        HideRing();
    }

    /// <summary>Asks for the buttons only when one of its keys is pressed, so an idle screen allocates nothing.</summary>
    public override void Update()
    {
        bool active = isActive();
        bool takesKeys = active && activeLastFrame;
        activeLastFrame = active;
        // A button that went away (an item worn, a popup's row hidden) takes the ring with it.
        current = Highlighted;
        if (takesKeys && AnyKeyPressed())
        {
            Collect();
            ReadKeys();
        }
        if (active && current != null) ShowRing(current);
        else HideRing();
    }

    static bool AnyKeyPressed()
    {
        foreach (var k in keys)
            if (Keyboard.WasPressed(k)) return true;
        return false;
    }

    void Collect()
    {
        shown.Clear();
        foreach (var b in buttons())
            if (b != null && b.isActiveAndEnabled) shown.Add(b);
    }

    void ReadKeys()
    {
        if (Keyboard.WasPressed(Key.Escape)) { current = null; return; }
        if (shown.Count == 0) { current = null; return; }
        int index = current == null ? -1 : shown.IndexOf(current);
        if (index < 0)
        {
            bool vertical = Keyboard.WasPressed(Key.Down) || Keyboard.WasPressed(Key.Up);
            bool sideways = Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.Right);
            if (vertical || (anyArrowEngages && sideways)) Move(shown[0]);
            return;
        }
        if (Keyboard.WasPressed(Key.Right)) Step(index, new Vector2(1, 0));
        else if (Keyboard.WasPressed(Key.Left)) Step(index, new Vector2(-1, 0));
        else if (Keyboard.WasPressed(Key.Down)) Step(index, new Vector2(0, 1));
        else if (Keyboard.WasPressed(Key.Up)) Step(index, new Vector2(0, -1));
        else if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Space)) current.Click();
    }

    /// <summary>
    /// To the nearest button whose centre lies that way, straying sideways counting double: first among those within
    /// 45 degrees of the arrow, else among any that way. Nothing that way keeps the ring where it is.
    /// </summary>
    void Step(int index, Vector2 direction)
    {
        int best = Nearest(shown, index, direction, withinCone: true);
        if (best < 0) best = Nearest(shown, index, direction, withinCone: false);
        if (best >= 0) Move(shown[best]);
    }

    /// <summary>
    /// The button nearest to <paramref name="buttons"/>[<paramref name="index"/>] whose centre lies that way, straying
    /// sideways counting double (within 45 degrees only, if asked); -1 when none lies that way.
    /// </summary>
    internal static int Nearest(IReadOnlyList<Button> buttons, int index, Vector2 direction, bool withinCone)
    {
        var from = Centre(buttons[index]);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (i == index) continue;
            var d = Centre(buttons[i]) - from;
            float along = Vector2.Dot(d, direction);
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (along <= 1f || (withinCone && across > along)) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    internal static Vector2 Centre(Button b)
    {
        var r = b.uiRect.rect;
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    void Move(Button to)
    {
        current = to;
        KeepInView(to);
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
