using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Level;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// A monster's hit points under it: the number, in the money format past 9999 so it stays short, and once the
/// monster is hurt a slim bar over the number with the share it has left. The number shrinks to fit its cell, so
/// neighbours' numbers never run together, and stays inside the arena's walls.
/// </summary>
public sealed class HPUI : Renderer
{
    public const float BarWidth = 0.5f, BarHeight = 0.055f;
    /// <summary>Height of the number, and the widest it may be: a grid cell less a gap to the neighbour's number.</summary>
    public const float FontSize = 0.22f, MaxWidth = 0.5f;
    static readonly Color BarBack = Color.FromHex("#0D111A"), BarFill = Color.FromHex("#FF4D4D");

    public TextRenderer hpTxt;
    /// <summary>The bar's fill, 0 to 1.</summary>
    public float hpSlider = 1f;
    /// <summary>Where the number sits from the monster's centre when no wall is in the way.</summary>
    public Vector2 offset;

    public void SetHP(int hp, float amount)
    {
        hpSlider = Math.Clamp(amount, 0f, 1f);
        string text = NumberText.HitPoints(hp);
        if (text == hpTxt.text) return;
        hpTxt.text = text;
        float width = TextMetrics.MeasureWidth(text, FontSize, hpTxt.bold);
        hpTxt.fontSize = width > MaxWidth ? FontSize * MaxWidth / width : FontSize;
    }

    public override void LateUpdate()
    {
        var parent = transform.Parent;
        if (parent == null || !LevelController.HasInstance) return;
        transform.position = Inside(LevelController.Instance, (Vector2)parent.position + offset);
    }

    /// <summary>The number's centre moved in just far enough that the number and its bar clear the walls and the top.</summary>
    Vector2 Inside(LevelController level, Vector2 at)
    {
        float half = Math.Max(BarWidth, TextMetrics.MeasureWidth(hpTxt.text, hpTxt.fontSize, hpTxt.bold)) / 2f;
        float x = level.arenaMaxX - level.arenaMinX > 2 * half ? Math.Clamp(at.X, level.arenaMinX + half, level.arenaMaxX - half) : at.X;
        float y = Math.Min(at.Y, level.arenaTop - hpTxt.fontSize * 0.58f - BarHeight);
        return new Vector2(x, y);
    }

    public override void Emit(DrawList list)
    {
        if (hpSlider >= 1f) return;
        var bar = (Vector2)transform.position + new Vector2(0, hpTxt.fontSize * 0.58f);
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, position = bar, size = new Vector2(BarWidth + 0.03f, BarHeight + 0.03f), color = BarBack });
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 1, position = bar + new Vector2(-BarWidth * (1 - hpSlider) / 2, 0), size = new Vector2(BarWidth * hpSlider, BarHeight), color = BarFill });
    }
}
