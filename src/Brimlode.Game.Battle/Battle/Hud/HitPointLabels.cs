using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Level;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// Lays out every monster's hit-point number together once a frame, so no two ever overlap: a number crowded by a
/// neighbour on its line shrinks to the room between them, and one that would be too small to read is left out,
/// its bar alone telling how hurt the monster is.
/// </summary>
public static class HitPointLabels
{
    /// <summary>The smallest number worth showing, as a share of the full size.</summary>
    public const float MinShare = 0.6f;
    /// <summary>Clear room kept between two neighbours' numbers, in world units.</summary>
    public const float Gap = 0.08f;
    /// <summary>A number's box is this much of its font size tall: the glyphs with their outline.</summary>
    public const float BoxHeight = 1.1f;

    sealed class State
    {
        public readonly List<HPUI> labels = new();
        public int arrangedFrame = -1;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    internal static void Add(HPUI label)
    {
        if (!S.labels.Contains(label)) S.labels.Add(label);
    }

    internal static void Remove(HPUI label) => S.labels.Remove(label);

    /// <summary>Arranges the numbers unless this frame already has.</summary>
    internal static void ArrangeOncePerFrame()
    {
        if (S.arrangedFrame == Time.frameCount) return;
        S.arrangedFrame = Time.frameCount;
        Arrange();
    }

    /// <summary>Places every number under its monster, then settles the sizes of the crowded ones.</summary>
    public static void Arrange()
    {
        var labels = S.labels;
        bool inArena = LevelController.HasInstance;
        foreach (var label in labels) label.Place(inArena ? LevelController.Instance : null);
        for (int i = 0; i < labels.Count; i++)
        {
            var a = labels[i];
            if (!a.HasText) continue;
            float room = float.MaxValue;
            bool covered = false;
            for (int j = 0; j < labels.Count; j++)
            {
                var b = labels[j];
                if (i == j || !b.HasText) continue;
                Vector2 d = b.Center - a.Center;
                if (MathF.Abs(d.Y) >= (a.NaturalHeight + b.NaturalHeight) * 0.5f) continue;
                // Two numbers on one spot: the later keeps it, the earlier makes way.
                if (MathF.Abs(d.X) < Gap) { if (j > i) covered = true; continue; }
                room = Math.Min(room, (MathF.Abs(d.X) - Gap) * 0.5f);
            }
            // In tenths: each size of a number is baked once by the window, so a size that crept with every
            // step of a walking neighbour would be baked anew each frame.
            float share = covered ? 0f : MathF.Floor(Math.Min(1f, room / a.NaturalHalfWidth) * 10f) / 10f;
            a.Show(share >= MinShare ? share : 0f);
            // The bars over the numbers keep the same room, so a packed row reads as bars with gaps, not one red line.
            a.barWidth = Math.Clamp(2f * room - HPUI.BarRim, HPUI.BarWidth * 0.4f, HPUI.BarWidth);
        }
    }

    /// <summary>The boxes of the numbers shown now (centre and size), for checking the layout.</summary>
    public static IEnumerable<(Vector2 center, Vector2 size)> ShownBoxes()
    {
        foreach (var label in S.labels)
            if (label.IsShown) yield return (label.Center, label.ShownSize);
    }

    /// <summary>The boxes of the bars drawn now, with their dark rims.</summary>
    public static IEnumerable<(Vector2 center, Vector2 size)> BarBoxes()
    {
        foreach (var label in S.labels)
            if (label.HasBar) yield return label.BarBox;
    }
}
