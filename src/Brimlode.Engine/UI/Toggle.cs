/*
 * Flips a stored bool when UIEvents reports a click, tells listeners, and draws the state as a
 * pill-shaped track with a round knob whenever UIRoot paints the tree.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>An on/off switch: a rounded track with a knob that sits right when on.</summary>
public class Toggle : UISelectable
{
    public readonly List<Action<bool>> onValueChanged = new(1);
    public Color onColor = UIStyle.Primary;
    public Color offColor = UIStyle.FieldFill;
    public Color knobColor = Color.White;

    bool value;

    public bool isOn
    {
        get => value;
        set
        {
            // A listener that writes the same value back stops here instead of recursing.
            if (this.value == value) return;
            this.value = value;
            int n = onValueChanged.Count;
            // Listeners added during a callback wait for the next change; the second test keeps
            // the index valid when callbacks remove some.
            for (int i = 0; i < n && i < onValueChanged.Count; i++) onValueChanged[i]?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool on) => value = on;

    internal override void OnClick()
    {
        UISound.PlayClick();
        isOn = !isOn;
    }

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        var track = isOn ? onColor : offColor;
        if (!IsInteractableInHierarchy) track = Color.Lerp(track, UIStyle.Disabled, 0.7f);
        painter.RimmedRect(rect, track, rect.height * 0.5f, UIStyle.PanelRim, UIStyle.PanelRimWidth * painter.scale.Y);
        // At height 96 and scale 1 the radius is 48 - 8 = 40; below height 16 it turns negative,
        // so the draw clamps it.
        float r = rect.height * 0.5f - 8f * painter.scale.Y;
        float cx = isOn ? rect.xMax - rect.height * 0.5f : rect.x + rect.height * 0.5f;
        painter.Circle(new Vector2(cx, rect.y + rect.height * 0.5f), MathF.Max(0, r), knobColor);
    }
}
