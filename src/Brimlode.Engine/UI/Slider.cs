/*
 * Turns a press or drag on a horizontal track into a number and draws the track, fill and handle
 * for it. Pointer positions become a 0..1 fraction, which the value setter maps into the range,
 * clamps and reports to onValueChanged if it differs. Letting go or a cancelled press then runs
 * onRelease.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>A horizontal slider: press or drag anywhere on it to set the value between min and max.</summary>
public class Slider : UISelectable
{
    public readonly List<Action<float>> onValueChanged = new(1);
    /// <summary>Called with the value when a press or drag on the slider ends, for settings that move the slider itself.</summary>
    public readonly List<Action<float>> onRelease = new(1);
    public float minValue = 0f, maxValue = 1f;
    public bool wholeNumbers;
    public Color trackColor = UIStyle.FieldFill;
    public Color fillColor = UIStyle.Primary;
    public Color handleColor = Color.White;

    /// <summary>
    /// Limited only when written: it starts at 0, and later changes to the range or wholeNumbers
    /// leave it as it is.
    /// </summary>
    float current;

    public float value
    {
        get => current;
        set
        {
            float v = Clamp(value);
            if (v == current) return;
            current = v;
            // Listeners added during the loop wait for the next change; the second test keeps the
            // index valid if one removes entries.
            int n = onValueChanged.Count;
            for (int i = 0; i < n && i < onValueChanged.Count; i++) onValueChanged[i]?.Invoke(v);
        }
    }

    /// <summary>The value as 0..1 along the track.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : (current - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => current = Clamp(v);

    float Clamp(float v)
    {
        // Ordering the bounds lets minValue exceed maxValue, where Math.Clamp would otherwise
        // throw.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    internal override bool WantsDrag => true;
    internal override void OnPointerDown(Vector2 p) => SetFromPointer(p);
    internal override void OnDrag(Vector2 p) => SetFromPointer(p);
    internal override void OnPointerUp(Vector2 p) => Released();
    internal override void OnPointerCancel() => Released();

    void Released()
    {
        int n = onRelease.Count;
        for (int i = 0; i < n && i < onRelease.Count; i++) onRelease[i]?.Invoke(current);
    }

    void SetFromPointer(Vector2 p)
    {
        var r = uiRect.rect;
        // The handle's radius is half the height, so its centre travels between insets. At 200 by
        // 20, a press 55 from the left gives (55 - 10) / 180 = 0.25.
        float inset = r.height * 0.5f;
        float span = r.width - 2 * inset;
        normalizedValue = span <= 0 ? 0 : (p.X - r.x - inset) / span;
    }

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        float h = rect.height, trackH = h * 0.4f;
        var track = new CanvasRect(rect.x, rect.y + (h - trackH) * 0.5f, rect.width, trackH);
        painter.RoundedRect(track, trackColor, trackH * 0.5f);
        float inset = h * 0.5f;
        // Clamped again because the range may have changed since the value was stored.
        float hx = rect.x + inset + (rect.width - 2 * inset) * Math.Clamp(normalizedValue, 0f, 1f);
        var fill = IsInteractableInHierarchy ? fillColor : Color.Lerp(fillColor, UIStyle.Disabled, 0.7f);
        painter.RoundedRect(track with { width = hx - rect.x }, fill, trackH * 0.5f);
        painter.Circle(new Vector2(hx, rect.y + h * 0.5f), h * 0.5f, handleColor);
    }
}
