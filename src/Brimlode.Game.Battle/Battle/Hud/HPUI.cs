using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Level;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// A monster's hit points under it: the number, in the money format past 9999 so it stays short, and once the
/// monster is hurt a slim bar over the number with the share it has left. The number shrinks to fit its cell and
/// stays inside the arena's walls; <see cref="HitPointLabels"/> keeps neighbours' numbers apart.
/// </summary>
public sealed class HPUI : Renderer
{
    public const float BarWidth = 0.5f, BarHeight = 0.055f;
    /// <summary>How much wider and taller the bar's dark back is than its fill.</summary>
    public const float BarRim = 0.03f;
    /// <summary>Height of the number, and the widest it may be: a grid cell less a gap to the neighbour's number.</summary>
    public const float FontSize = 0.22f, MaxWidth = 0.5f;
    static readonly Color BarBack = Color.FromHex("#0D111A"), BarFill = Color.FromHex("#FF4D4D");

    public TextRenderer hpTxt;
    /// <summary>The bar's fill, 0 to 1.</summary>
    public float hpSlider = 1f;
    /// <summary>The bar's length: <see cref="BarWidth"/> unless neighbours crowd it.</summary>
    internal float barWidth = BarWidth;
    /// <summary>Where the number sits from the monster's centre when no wall is in the way.</summary>
    public Vector2 offset;
    /// <summary>The number's size when nothing crowds it, and its width at that size.</summary>
    float naturalSize = FontSize, naturalWidth;

    internal bool HasText => !string.IsNullOrEmpty(hpTxt.text);
    internal bool IsShown => HasText && hpTxt.color.a > 0;
    internal Vector2 Center => transform.position;
    internal float NaturalHeight => naturalSize * HitPointLabels.BoxHeight;
    internal float NaturalHalfWidth => naturalWidth * 0.5f;
    internal bool HasBar => hpSlider < 1f;
    internal (Vector2 center, Vector2 size) BarBox => (BarCenter, new Vector2(barWidth + BarRim, BarHeight + BarRim));
    Vector2 BarCenter => (Vector2)transform.position + new Vector2(0, naturalSize * 0.58f);
    internal Vector2 ShownSize => new(TextMetrics.MeasureWidth(hpTxt.text, hpTxt.fontSize, hpTxt.bold), hpTxt.fontSize * HitPointLabels.BoxHeight);

    public override void OnEnable()
    {
        base.OnEnable();
        HitPointLabels.Add(this);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        HitPointLabels.Remove(this);
    }

    public void SetHP(int hp, float amount)
    {
        hpSlider = Math.Clamp(amount, 0f, 1f);
        string text = NumberText.HitPoints(hp);
        if (text == hpTxt.text) return;
        hpTxt.text = text;
        float width = TextMetrics.MeasureWidth(text, FontSize, hpTxt.bold);
        naturalSize = width > MaxWidth ? FontSize * MaxWidth / width : FontSize;
        naturalWidth = Math.Min(width, MaxWidth);
        hpTxt.fontSize = naturalSize;
    }

    public override void LateUpdate() => HitPointLabels.ArrangeOncePerFrame();

    /// <summary>Puts the number under its monster at its full size, moved in clear of the walls and the top.</summary>
    internal void Place(LevelController level)
    {
        var parent = transform.Parent;
        if (parent == null) return;
        hpTxt.fontSize = naturalSize;
        var at = (Vector2)parent.position + offset;
        transform.position = level == null ? at : Inside(level, at);
    }

    /// <summary>Shows the number at <paramref name="share"/> of its full size; none leaves the bar alone.</summary>
    internal void Show(float share)
    {
        hpTxt.fontSize = naturalSize * Math.Max(share, 0.01f);
        var c = hpTxt.color;
        hpTxt.color = new Color(c.r, c.g, c.b, share > 0f ? (byte)255 : (byte)0);
    }

    /// <summary>The number's centre moved in just far enough that the number and its bar clear the walls and the top.</summary>
    Vector2 Inside(LevelController level, Vector2 at)
    {
        float half = Math.Max(BarWidth, naturalWidth) / 2f;
        float x = level.arenaMaxX - level.arenaMinX > 2 * half ? Math.Clamp(at.X, level.arenaMinX + half, level.arenaMaxX - half) : at.X;
        float y = Math.Min(at.Y, level.arenaTop - naturalSize * 0.58f - BarHeight);
        return new Vector2(x, y);
    }

    public override void Emit(DrawList list)
    {
        if (!HasBar) return;
        var (bar, back) = BarBox;
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, position = bar, size = back, color = BarBack });
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 1, position = bar + new Vector2(-barWidth * (1 - hpSlider) / 2, 0), size = new Vector2(barWidth * hpSlider, BarHeight), color = BarFill });
    }
}
