using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>Short calls that make UI objects with sensible defaults, so screens read as a list of parts.</summary>
public static class UIBuilder
{
    /// <summary>The least room a card keeps from the screen's edges when a large interface size shrinks it to fit.</summary>
    public const float CardMargin = 24f;

    /// <summary>A new screen or popup layer covering the canvas.</summary>
    public static UIRoot Root(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        var root = go.AddComponent<UIRoot>();
        root.sortOrder = sortOrder;
        return root;
    }

    /// <summary>An invisible rect for grouping and layout, stretched over its parent.</summary>
    public static UIRect Empty(Component parent, string name) => Make<UIRect>(parent, name).Stretch();

    /// <summary>A rimmed panel, 600×400 at the centre of its parent.</summary>
    public static Panel Panel(Component parent, string name) => Make<Panel>(parent, name).Size(600, 400);

    /// <summary>A panel filling its parent with a dark colour: the dimmed backdrop behind a popup.</summary>
    public static Panel Dim(Component parent, float opacity = 0.6f)
    {
        var p = Make<Panel>(parent, "Dim").Stretch();
        p.color = Color.Black.WithAlpha(opacity);
        p.rimWidth = 0;
        p.cornerRadius = 0;
        p.coversView = true;
        return p;
    }

    public static Image Image(Component parent, string name, string sprite = null, Color? color = null)
    {
        var img = Make<Image>(parent, name).Size(128, 128);
        img.sprite = sprite;
        img.color = color ?? Color.White;
        return img;
    }

    /// <summary>A bar: a back block with a fill block child; returns the fill (set its fillAmount).</summary>
    public static Image Bar(Component parent, string name, Color fill, Color back, float amount = 1f)
    {
        var bg = Image(parent, name, null, back).Size(400, 32);
        bg.cornerRadius = 16;
        var f = Image(bg, "Fill", null, fill).Stretch();
        f.cornerRadius = 16;
        f.fillAmount = amount;
        f.raycastTarget = false;
        return f;
    }

    /// <summary>Text stretched over its parent, centred.</summary>
    public static Label Label(Component parent, string text, float size = 36f, string name = "Label")
    {
        var l = Make<Label>(parent, name).Stretch();
        l.text = text;
        l.fontSize = size;
        return l;
    }

    /// <summary>A 360×120 button at the centre of its parent with a bold caption.</summary>
    public static Button Button(Component parent, string text, Action onClick, ButtonStyle style = ButtonStyle.Primary)
    {
        var b = Make<Button>(parent, text ?? "Button").Size(360, 120);
        b.SetStyle(style);
        if (onClick != null) b.onClick.Add(onClick);
        var l = Label(b, text, 44f, "Text");
        l.bold = true;
        l.outline = true;
        l.outlineWidth = 2f;
        b.label = l;
        return b;
    }

    public static Toggle Toggle(Component parent, string name, bool isOn = false, Action<bool> onChanged = null)
    {
        var t = Make<Toggle>(parent, name).Size(160, 96);
        t.SetIsOnWithoutNotify(isOn);
        if (onChanged != null) t.onValueChanged.Add(onChanged);
        return t;
    }

    public static Slider Slider(Component parent, string name, float value = 0f, Action<float> onChanged = null)
    {
        var s = Make<Slider>(parent, name).Size(600, 64);
        s.SetValueWithoutNotify(value);
        if (onChanged != null) s.onValueChanged.Add(onChanged);
        return s;
    }

    public static InputField InputField(Component parent, string name, string placeholder = "", Action<string> onEndEdit = null)
    {
        var f = Make<InputField>(parent, name).Size(600, 110);
        f.placeholder = placeholder;
        if (onEndEdit != null) f.onEndEdit.Add(onEndEdit);
        return f;
    }

    /// <summary>A scroll list filling its parent; add items under its <see cref="ScrollList.content"/>.</summary>
    public static ScrollList ScrollList(Component parent, string name, ScrollAxis axis = ScrollAxis.Vertical)
    {
        var s = Make<ScrollList>(parent, name).Stretch();
        s.axis = axis;
        s.Relayout();
        return s;
    }

    /// <summary>A child object of <paramref name="parent"/> with a rect and component T.</summary>
    public static T Make<T>(Component parent, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        if (go.GetComponent<UIRect>() == null) go.AddComponent<UIRect>();
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }
}

/// <summary>Fluent placement for anything on a UI object: <c>UIBuilder.Panel(root, "Card").Anchor(Anchors.Top).Size(900, 300)</c>.</summary>
public static class UIRectExtensions
{
    static UIRect R(Component c) => c as UIRect ?? c.GetComponent<UIRect>() ?? c.AddComponent<UIRect>();

    /// <summary>Pins to one point of the parent; the pivot moves there too, so positions count from it.</summary>
    public static T Anchor<T>(this T c, Vector2 point) where T : Component
    {
        var r = R(c);
        r.anchorMin = r.anchorMax = r.pivot = point;
        return c;
    }

    public static T Anchor<T>(this T c, Vector2 min, Vector2 max) where T : Component
    {
        var r = R(c);
        r.anchorMin = min;
        r.anchorMax = max;
        return c;
    }

    public static T Pivot<T>(this T c, Vector2 pivot) where T : Component
    {
        R(c).pivot = pivot;
        return c;
    }

    public static T Pos<T>(this T c, float x, float y) where T : Component
    {
        R(c).anchoredPosition = new Vector2(x, y);
        return c;
    }

    public static T Size<T>(this T c, float width, float height) where T : Component
    {
        R(c).sizeDelta = new Vector2(width, height);
        return c;
    }

    /// <summary>Shrinks to stay inside the parent, <paramref name="margin"/> from its edges, when it would not fit.</summary>
    public static T FitIn<T>(this T c, float margin = 0) where T : Component
    {
        var r = R(c);
        r.fitInParent = true;
        r.fitMargin = margin;
        return c;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static T Stretch<T>(this T c, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Component
    {
        var r = R(c);
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.sizeDelta = new Vector2(-(left + right), -(top + bottom));
        r.anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return c;
    }
}

/// <summary>Anchor points of a parent rect (y down).</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}
