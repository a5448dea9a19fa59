using System.Numerics;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>Item buttons in rows inside a scroll list, the scrolled content sized to them.</summary>
public static class ItemGrid
{
    public static void LayOut(ScrollList list, IReadOnlyList<Button> buttons, int columns, float cell, float gap)
    {
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].uiRect.anchoredPosition = new Vector2(i % columns * (cell + gap), i / columns * (cell + gap));
        int rows = (buttons.Count + columns - 1) / columns;
        list.content.sizeDelta = new Vector2(0, Math.Max(0, rows * (cell + gap) - gap));
        list.Relayout();
    }
}
