/*
 * Emits the name twice and the tagline once, each as text centred across the canvas width, through
 * one helper that takes the top edge, box height and an order added to the component's
 * sortingOrder.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>The game's name, big in the middle with a dark drop shadow, and the tagline under it.</summary>
public sealed class SplashTitle : Renderer
{
    public const string Title = "Brimlode";
    public const string Tagline = "Aim • Bounce • Break the horde";
    public const float TitleTop = 760f, TitleHeight = 220f, TitleSize = 200f;

    public override void Emit(DrawList list)
    {
        // The shadow is the same text 10 lower and one order below, so it shows only where the
        // name leaves it uncovered.
        Text(list, Title, TitleTop + 10f, TitleHeight, TitleSize, true, SplashLook.Outline, 19);
        Text(list, Title, TitleTop, TitleHeight, TitleSize, true, SplashLook.TextPrimary, 20);
        // Starts at 760 + 220 + 10 = 990, just under the name's box.
        Text(list, Tagline, TitleTop + TitleHeight + 10f, 80f, 52f, false, SplashLook.TextSecondary, 20);
    }

    void Text(DrawList list, string text, float top, float height, float size, bool bold, Color color, int order) => list.Add(new DrawCommand
    {
        kind = DrawKind.Text, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + order,
        position = new Vector2(0, top), size = new Vector2(Camera2D.CanvasWidth, height),
        text = text, fontSize = size, bold = bold, align = TextAlign.Center, color = color,
    });
}
