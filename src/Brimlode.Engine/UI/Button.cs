using System.Numerics;
using Brimlode.Engine.Input;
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
    /// <summary>The tallest the gloss on a face grows, so a big card keeps a thin highlight, not a band.</summary>
    const float GlossHeight = 34f;

    /// <summary>Shown sunk: held down with the pointer still over it.</summary>
    public bool isHeldDown => isPressed && pointerInside;

    public string text
    {
        get => label?.text;
        set { if (label != null) label.text = value; }
    }

    public Button SetStyle(ButtonStyle style) => SetFace(UIStyle.ButtonFace(style));

    /// <summary>A face of any colour, on the darker base made from it.</summary>
    public Button SetFace(Color face)
    {
        faceColor = face;
        baseColor = UIStyle.ButtonBase(face);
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

    /// <summary>The pointer rests on this button (a mouse hovering, nothing held).</summary>
    public bool isHovered => !Pointer.isDown && UIEvents.CurrentHit == this;

    /// <summary>
    /// A face lit from above on a darker base: lighter at the top, a soft gloss over the upper part, brighter while
    /// the mouse rests on it, sunk onto its base while held.
    /// </summary>
    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        bool on = IsInteractableInHierarchy;
        var face = on ? faceColor : Color.Lerp(faceColor, UIStyle.Disabled, 0.7f);
        if (on && isHovered) face = face.Shade(0.14f);
        var bottom = on ? baseColor : UIStyle.ButtonBase(face);
        float depth = pressDepth * painter.scale.Y;
        painter.RoundedRect(rect, bottom, cornerRadius);
        float sink = isHeldDown ? depth : 0f;
        var top = new CanvasRect(rect.x, rect.y + sink, rect.width, rect.height - depth);
        float radius = MathF.Min(cornerRadius, MathF.Min(top.width, top.height) * 0.5f);
        var lit = face.Shade(0.16f);
        var shaded = face.Shade(-0.1f);
        if (top.height > radius * 2 + 2)
        {
            // Caps in the end colours, a gradient between them: a rounded face that darkens downwards.
            painter.RoundedRect(new CanvasRect(top.x, top.y, top.width, radius * 2), lit, radius);
            painter.RoundedRect(new CanvasRect(top.x, top.yMax - radius * 2, top.width, radius * 2), shaded, radius);
            painter.GradientRect(new CanvasRect(top.x, top.y + radius, top.width, top.height - radius * 2), lit, shaded);
        }
        else painter.RoundedRect(top, face, radius);
        float inset = MathF.Max(4f, radius * 0.35f);
        float glossHeight = MathF.Min(top.height * 0.34f, GlossHeight * painter.scale.Y);
        var gloss = new CanvasRect(top.x + inset, top.y + 3f * painter.scale.Y, top.width - inset * 2, glossHeight);
        // Opaque, worked out against the face: a see-through one shows the seams of its triangles.
        if (gloss.width > 0 && gloss.height > 2)
            painter.RoundedRect(gloss, lit.Shade(on ? 0.2f : 0.08f), MathF.Min(radius * 0.8f, glossHeight * 0.5f));
    }
}
