using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// A rounded button on a darker base. While held with the pointer over it the face (and its children) sink by
/// <see cref="pressDepth"/>; releasing on it plays <see cref="UISound.Click"/> and runs <see cref="onClick"/>.
/// </summary>
public class Button : UISelectable
{
    public readonly List<Action> onClick = new(1);
    public Color faceColor = UIStyle.Primary;
    public Color baseColor = UIStyle.ButtonBase(UIStyle.Primary);
    public float cornerRadius = UIStyle.CornerRadius;
    public float pressDepth = UIStyle.ButtonPressDepth;
    /// <summary>Optional caption, usually a child made by the builder.</summary>
    public Label label;

    bool pointerInside;

    /// <summary>Shown sunk: held down with the pointer still over it.</summary>
    public bool isHeldDown => isPressed && pointerInside;

    public string text
    {
        get => label?.text;
        set { if (label != null) label.text = value; }
    }

    public Button SetStyle(ButtonStyle style)
    {
        faceColor = UIStyle.ButtonFace(style);
        baseColor = UIStyle.ButtonBase(faceColor);
        return this;
    }

    /// <summary>Runs the click as if tapped, when interactable (bots and keyboard shortcuts use it).</summary>
    public void Click()
    {
        if (IsInteractableInHierarchy) OnClick();
    }

    internal override void OnPointerDown(Vector2 p) => Track(p);
    internal override void OnDrag(Vector2 p) => Track(p);
    internal override void OnPointerUp(Vector2 p) => Release();
    internal override void OnPointerCancel() => Release();

    internal override void OnClick()
    {
        UISound.PlayClick();
        // A copy, so a listener may add or remove listeners (clicks are rare; the copy costs nothing per frame).
        foreach (var a in onClick.ToArray()) a?.Invoke();
    }

    void Track(Vector2 p)
    {
        pointerInside = uiRect.rect.Contains(p);
        uiRect.childOffset = isHeldDown ? new Vector2(0, pressDepth) : Vector2.Zero;
    }

    void Release()
    {
        pointerInside = false;
        uiRect.childOffset = Vector2.Zero;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        bool on = IsInteractableInHierarchy;
        var face = on ? faceColor : Color.Lerp(faceColor, UIStyle.Disabled, 0.7f);
        var bottom = on ? baseColor : UIStyle.ButtonBase(face);
        float depth = pressDepth * painter.scale.Y;
        painter.RoundedRect(rect, bottom, cornerRadius);
        float sink = isHeldDown ? depth : 0f;
        painter.RoundedRect(new CanvasRect(rect.x, rect.y + sink, rect.width, rect.height - depth), face, cornerRadius);
    }
}
