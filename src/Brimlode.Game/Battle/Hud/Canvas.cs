/*
 * Appends draw commands in canvas space to a DrawList the caller owns, and holds the colours that
 * go with them. Within one layer the fill has order 1 and text order 2, so a caption passed the
 * same layer as its panel lies over it.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Small helpers for painting canvas-space panels and text in the house style.</summary>
public static class Canvas
{
    public static void Panel(DrawList list, int layer, Vector2 topLeft, Vector2 size, Color fill, Color rim)
    {
        // The rim is a slightly larger rounded rect behind the fill.
        list.Add(new DrawCommand { kind = DrawKind.RoundedRect, space = DrawSpace.Canvas, layer = layer, position = topLeft - new Vector2(4), size = size + new Vector2(8), radius = 28, color = rim });
        // The rim reaches 4 units past the fill on each side, so its radius is 24 + 4 = 28 and the
        // border stays even round the corners; change offset, size and radius together.
        list.Add(new DrawCommand { kind = DrawKind.RoundedRect, space = DrawSpace.Canvas, layer = layer, order = 1, position = topLeft, size = size, radius = 24, color = fill });
    }

    public static void Text(DrawList list, int layer, string text, Vector2 anchor, float size, Color color, TextAlign align, bool bold = false)
    {
        float width = 1000f;
        // Slides the 1000-wide box so that anchor.X is its left edge, centre or right edge. For
        // anchor.X 540 the box starts at 540, 40 or -460; anchor.Y is used unchanged.
        float x = align switch { TextAlign.Center => anchor.X - width / 2, TextAlign.Right => anchor.X - width, _ => anchor.X };
        list.Add(new DrawCommand { kind = DrawKind.Text, space = DrawSpace.Canvas, layer = layer, order = 2, position = new Vector2(x, anchor.Y), size = new Vector2(width, size * 1.3f), text = text, fontSize = size, color = color, align = align, bold = bold });
    }
}

/// <summary>The interface palette.</summary>
public static class Palette
{
    public static readonly Color Panel = Color.FromHex("#243049");
    public static readonly Color Rim = Color.FromHex("#3B4A6B");
    public static readonly Color Secondary = Color.FromHex("#B8C2D9");
    public static readonly Color Good = Color.FromHex("#00FF77");
    public static readonly Color Warning = Color.FromHex("#FFD23F");
    public static readonly Color Bad = Color.FromHex("#FF4D4D");
    public static readonly Color Primary = Color.FromHex("#3BC45E");
}
