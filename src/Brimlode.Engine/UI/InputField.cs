using System.Globalization;
using System.Numerics;
using System.Text;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// One line of typed text. A press focuses it; typed characters go through <see cref="characterFilter"/> and
/// <see cref="maxLength"/>; Backspace deletes; Enter, or focus moving elsewhere, ends the edit. Length and deletion
/// go by characters as the player sees them (text elements), so an emoji or an accented letter is never cut in half.
/// </summary>
public class InputField : UISelectable
{
    /// <summary>The field taking the keyboard, if any.</summary>
    public static InputField focused { get => focus.Value.field; internal set => focus.Value.field = value; }

    sealed class FocusSlot { public InputField field; }
    static readonly EngineLocal<FocusSlot> focus = new(() => new FocusSlot());

    public const float CaretBlinkSeconds = 0.5f;

    public string text = "";
    public string placeholder = "";
    /// <summary>Most characters (text elements) allowed; 0 for no limit.</summary>
    public int maxLength;
    /// <summary>Maps each typed character of the basic plane to the one kept; return '\0' to refuse it.</summary>
    public Func<char, char> characterFilter;
    public readonly List<Action<string>> onValueChanged = new(1);
    public readonly List<Action<string>> onEndEdit = new(1);

    /// <summary>As large as the body text around it: the rounded body face reads smaller than its size suggests.</summary>
    public float fontSize = 50f;
    public Color textColor = UIStyle.TextPrimary;
    public Color placeholderColor = UIStyle.TextSecondary.WithAlpha(0.6f);
    public Color color = UIStyle.FieldFill;
    public float padding = 24f;

    float caretClock;
    string measuredText;
    float measuredWidth;

    public bool isFocused => focused == this;

    /// <summary>The whole text is selected: the first character typed, or Backspace, replaces it.</summary>
    public bool isAllSelected { get; private set; }

    /// <summary>Selects the whole text, as a field opened to change a value does, so typing starts afresh.</summary>
    public void SelectAll() => isAllSelected = !string.IsNullOrEmpty(text);

    internal static void SetFocus(InputField field)
    {
        if (focused == field) return;
        var old = focused;
        focused = field;
        old?.EndEdit();
        field?.RestartCaret();
    }

    public void Focus() => SetFocus(this);

    public void Blur()
    {
        if (focused == this) SetFocus(null);
    }

    void RestartCaret() => caretClock = Time.unscaledTime;

    void EndEdit()
    {
        isAllSelected = false;
        int n = onEndEdit.Count;
        for (int i = 0; i < n && i < onEndEdit.Count; i++) onEndEdit[i]?.Invoke(text);
    }

    internal void ProcessKeyboard()
    {
        if (!IsInteractableInHierarchy) { Blur(); return; }
        string before = text ?? "";
        string now = before;
        if (isAllSelected && (Keyboard.WasPressed(Key.Backspace) || Keyboard.TypedText.Length > 0))
        {
            isAllSelected = false;
            now = "";
        }
        else if (Keyboard.WasPressed(Key.Backspace) && now.Length > 0) now = WithoutLastCharacter(now);
        foreach (Rune rune in Keyboard.TypedText.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            string piece = rune.ToString();
            if (characterFilter != null && rune.IsBmp)
            {
                char c = characterFilter((char)rune.Value);
                if (c == '\0') continue;
                piece = c.ToString();
            }
            // A mark that joins the last character adds nothing to the count; a new character past the limit stops
            // the typing, so marks after it cannot land on the character before.
            string longer = now + piece;
            if (maxLength > 0 && new StringInfo(longer).LengthInTextElements > maxLength) break;
            now = longer;
        }
        if (!ReferenceEquals(now, before))
        {
            text = now;
            RestartCaret();
            int n = onValueChanged.Count;
            for (int i = 0; i < n && i < onValueChanged.Count; i++) onValueChanged[i]?.Invoke(now);
        }
        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Escape)) Blur();
    }

    static string WithoutLastCharacter(string text)
    {
        var info = new StringInfo(text);
        return info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    /// <summary>Caret shown: on for the first half of each blink after the last change, on unscaled time.</summary>
    public bool caretVisible => isFocused && (int)((Time.unscaledTime - caretClock) / CaretBlinkSeconds) % 2 == 0;

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        float k = painter.scale.Y;
        painter.RimmedRect(rect, color, UIStyle.CornerRadius * k * 0.75f, isFocused ? UIStyle.FocusRim : UIStyle.PanelRim, UIStyle.PanelRimWidth * k);
        float pad = padding * k, size = fontSize * k;
        var inner = new CanvasRect(rect.x + pad, rect.y, MathF.Max(0, rect.width - 2 * pad), rect.height);
        bool empty = string.IsNullOrEmpty(text);
        if (!ReferenceEquals(measuredText, text))
        {
            measuredText = text;
            measuredWidth = empty ? 0 : TextMetrics.MeasureWidth(text, fontSize, false);
        }
        float width = measuredWidth * k;
        // Long text slides left so the end being typed stays in view.
        float x = inner.x - MathF.Max(0, width - inner.width + 6 * k);
        float y = rect.y + (rect.height - size) * 0.5f;
        var saved = painter.PushClip(inner with { x = inner.x - 4 * k, width = inner.width + 8 * k });
        if (isAllSelected && isFocused && !empty)
            painter.Rect(new CanvasRect(x - 2 * k, y - 2 * k, MathF.Min(width, inner.width) + 4 * k, size + 4 * k), UIStyle.FocusRim.WithAlpha(0.35f));
        if (empty) { if (!isFocused) painter.Text(new Vector2(inner.x, y), placeholder, size, placeholderColor); }
        else painter.Text(new Vector2(x, y), text, size, textColor);
        if (caretVisible) painter.Rect(new CanvasRect(x + width + 2 * k, y, 4 * k, size), textColor);
        painter.RestoreClip(saved);
    }
}
