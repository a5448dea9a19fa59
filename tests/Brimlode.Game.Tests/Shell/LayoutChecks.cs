using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Tests.Shell;

/// <summary>Rect checks the layout tests share: what is shown, what holds what, and what runs onto what.</summary>
public static class LayoutChecks
{
    public const float Slack = 0.5f;

    /// <summary>The canvas units a window shows across: 540x960, and 1280x720 and 1600x900 (both 16:9).</summary>
    public static readonly (string window, float view)[] Windows = { ("540x960", 1080f), ("1280x720", 1280f * 1920f / 720f), ("1600x900", 1600f * 1920f / 900f) };

    public static void UseWindow(string window) => Camera2D.SetView(Array.Find(Windows, w => w.window == window).view);

    /// <summary>Every window and interface size the layout tables run at.</summary>
    public static readonly float[] Factors = { 1f, 1.2f, 1.4f };

    /// <summary>Each case at every interface size in every window: the rows of a layout table.</summary>
    public static TheoryData<T, float, string> AtEverySize<T>(IEnumerable<T> cases)
    {
        var data = new TheoryData<T, float, string>();
        foreach (var item in cases)
            foreach (float factor in Factors)
                foreach (var (window, _) in Windows)
                    data.Add(item, factor, window);
        return data;
    }

    /// <summary>Every button shown on the page, with the scrolling list that clips it (if any); those scrolled out of view are left out.</summary>
    public static List<(Button button, ScrollList clip)> VisibleButtons(GameObject page)
    {
        var all = new List<Button>();
        page.GetComponentsInChildren(all);
        var shown = new List<(Button, ScrollList)>();
        foreach (var button in all)
        {
            var clip = ClippingList(button);
            if (clip != null && !Overlap(button.uiRect.rect, clip.uiRect.rect)) continue;
            shown.Add((button, clip));
        }
        return shown;
    }

    public static ScrollList ClippingList(Component part)
    {
        for (var t = part.transform.Parent; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<ScrollList>() is { } list) return list;
        return null;
    }

    public static bool Encloses(Component outer, Component inner)
    {
        for (var t = inner.transform.Parent; t != null; t = t.Parent)
            if (t == outer.transform) return true;
        return false;
    }

    public static bool Within(float min, float max, float roomMin, float roomMax) => min >= roomMin - Slack && max <= roomMax + Slack;

    public static bool Inside(CanvasRect r, CanvasRect room) => Within(r.x, r.xMax, room.x, room.xMax) && Within(r.y, r.yMax, room.y, room.yMax);

    public static CanvasRect Intersection(CanvasRect a, CanvasRect b)
    {
        float x = MathF.Max(a.x, b.x), y = MathF.Max(a.y, b.y);
        return new CanvasRect(x, y, MathF.Min(a.xMax, b.xMax) - x, MathF.Min(a.yMax, b.yMax) - y);
    }

    public static bool Overlap(CanvasRect a, CanvasRect b)
        => MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > Slack && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > Slack;

    /// <summary>No two shown buttons overlap, unless one holds the other.</summary>
    public static void AssertNoButtonRunsOntoAnother(List<(Button button, ScrollList clip)> buttons, string at)
    {
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i].button, buttons[j].button);
                if (Encloses(a, b) || Encloses(b, a)) continue;
                Assert.False(Overlap(a.uiRect.rect, b.uiRect.rect), $"{at}: {Name(a)} runs onto {Name(b)}");
            }
    }

    public static string Name(Component c) => $"{c.transform.Parent?.gameObject.name}/{c.gameObject.name}";
}
