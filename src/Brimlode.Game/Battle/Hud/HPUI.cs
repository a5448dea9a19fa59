using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Effects;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// A monster's hit points under it: the number, in the money format past 9999 so it stays short, and once the
/// monster is hurt a slim bar over the number with the share it has left.
/// </summary>
public sealed class HPUI : Renderer
{
    public const float BarWidth = 0.5f, BarHeight = 0.055f;
    static readonly Color BarBack = Color.FromHex("#0D111A"), BarFill = Color.FromHex("#FF4D4D");

    public TextRenderer hpTxt;
    /// <summary>The bar's fill, 0 to 1.</summary>
    public float hpSlider = 1f;

    public void SetHP(int hp, float amount)
    {
        hpSlider = Math.Clamp(amount, 0f, 1f);
        hpTxt.text = NumberText.HitPoints(hp);
    }

    public override void Emit(DrawList list)
    {
        if (hpSlider >= 1f) return;
        var bar = (Vector2)transform.position + new Vector2(0, hpTxt.fontSize * 0.58f);
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, position = bar, size = new Vector2(BarWidth + 0.03f, BarHeight + 0.03f), color = BarBack });
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 1, position = bar + new Vector2(-BarWidth * (1 - hpSlider) / 2, 0), size = new Vector2(BarWidth * hpSlider, BarHeight), color = BarFill });
    }
}
