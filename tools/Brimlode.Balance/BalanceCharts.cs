/*
 * Turns the per-chapter figures into three PNG charts and returns their file names for the report
 * to embed. Draw works out the x positions once and gives them to the three builders; each starts
 * from Frame, adds its curves or bars, and hands the plot on to Save, which sets the x range and
 * writes the file. Values are matched to chapters by position, so x and the figures must keep the
 * same order. RunAll creates the folder before it calls Draw.
 */
using ScottPlot;

namespace Brimlode.Balance;

/// <summary>The report's charts as PNG files: win rates, tries, and the hero's growth against the monsters'.</summary>
public static class BalanceCharts
{
    const int Width = 1000, Height = 560;
    static readonly Color WallColor = Colors.Crimson, PushoverColor = Colors.Gold, InBoundsColor = Colors.SteelBlue;

    /// <summary>Draws every chart into <paramref name="folder"/>; the file names, for the report to link.</summary>
    public static List<string> Draw(IReadOnlyList<ChapterFigures> chapters, string folder)
    {
        // With no chapters, x is empty and DefaultIfEmpty(1) below keeps Max from throwing.
        double[] x = chapters.Select(c => (double)c.chapter).ToArray();
        return new List<string>
        {
            Save(WinRates(chapters, x), x.DefaultIfEmpty(1).Max(), folder, "win-rate.png"),
            Save(Tries(chapters, x), x.DefaultIfEmpty(1).Max(), folder, "tries.png"),
            Save(Strength(chapters, x), x.DefaultIfEmpty(1).Max(), folder, "strength.png"),
        };
    }

    /// <summary>
    /// Rates are fractions from 0 to 1 and are scaled by 100 here, so the band runs from 35 to 85.
    /// </summary>
    static Plot WinRates(IReadOnlyList<ChapterFigures> chapters, double[] x)
    {
        var plot = Frame("Win rate by chapter", "win rate (%)");
        var band = plot.Add.VerticalSpan(ChapterFigures.LowestWinRate * 100, ChapterFigures.HighestWinRate * 100);
        band.FillStyle.Color = Colors.Green.WithAlpha(0.12);
        band.LineStyle.Width = 0;
        band.LegendText = "aimed-for first-try band";
        Line(plot, x, chapters.Select(c => c.firstTryWinRate * 100), "career hero, first try", Colors.Blue);
        Line(plot, x, chapters.Select(c => c.newPlayerWinRate * 100), "new player's hero", Colors.OrangeRed);
        plot.Axes.SetLimitsY(-3, 103);
        return plot;
    }

    static Plot Tries(IReadOnlyList<ChapterFigures> chapters, double[] x)
    {
        var plot = Frame("Tries per chapter along the career", "tries to win (mean; a wall counts the cap)");
        var bars = plot.Add.Bars(x, chapters.Select(c => c.meanTries).ToArray());
        // A chapter can be both wall and pushover, so the wall test comes first, as in Mark: with
        // a cap of 100 tries, 90 first-try wins and 10 walls in 100 careers give a 90% win rate
        // but a mean of 10.9 tries.
        foreach (var (bar, c) in bars.Bars.Zip(chapters))
            bar.FillColor = c.IsWall ? WallColor : c.IsPushover ? PushoverColor : InBoundsColor;
        foreach (var (label, color) in new[] { ("within bounds", InBoundsColor), ("wall", WallColor), ("pushover", PushoverColor) })
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = label, FillColor = color });
        var most = plot.Add.HorizontalLine(ChapterFigures.MostTries);
        most.LinePattern = LinePattern.Dashed;
        most.LegendText = "most tries aimed for";
        // Keeps the dashed line in view: a highest mean of 3 gives a top of 6, one of 10 gives
        // 10.5.
        plot.Axes.SetLimitsY(0, Math.Max(ChapterFigures.MostTries + 1, chapters.Select(c => c.meanTries).DefaultIfEmpty().Max() + 0.5));
        return plot;
    }

    /// <summary>Each measure as a multiple of its chapter-1 value, on a log scale, so the four curves share one axis.</summary>
    static Plot Strength(IReadOnlyList<ChapterFigures> chapters, double[] x)
    {
        var plot = Frame("The hero's strength against the monsters' (x chapter 1, log scale)", "multiple of chapter 1");
        Relative(plot, x, chapters.Select(c => c.heroAttack), "hero attack", Colors.Blue, LinePattern.Solid);
        Relative(plot, x, chapters.Select(c => c.heroHitPoints), "hero hit points", Colors.Green, LinePattern.Solid);
        Relative(plot, x, chapters.Select(c => c.monsters.hitPoints), "monster hit points", Colors.Crimson, LinePattern.Dashed);
        Relative(plot, x, chapters.Select(c => c.monsters.damage), "monster damage", Colors.DarkOrange, LinePattern.Dashed);
        // The curves hold log10 values, so each tick sits at the logarithm of the multiple it is
        // labelled with: 100 stands at y = 2.
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        foreach (double multiple in new[] { 0.5, 1, 2, 5, 10, 20, 50, 100, 200, 500 })
            ticks.AddMajor(Math.Log10(multiple), multiple.ToString(System.Globalization.CultureInfo.InvariantCulture));
        plot.Axes.Left.TickGenerator = ticks;
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Divides by the first positive value, which is chapter 1's unless that is zero, and plots the
    /// logarithm: 50, 100, 500 become 0, 0.30 and 1. A measure with no positive value gets no
    /// curve.
    /// </summary>
    static void Relative(Plot plot, double[] x, IEnumerable<double> values, string label, Color color, LinePattern pattern)
    {
        var list = values.ToList();
        double baseline = list.FirstOrDefault(v => v > 0);
        if (baseline <= 0) return;
        // The floor of 1e-9 keeps a zero from becoming minus infinity.
        var line = Line(plot, x, list.Select(v => Math.Log10(Math.Max(v, 1e-9) / baseline)), label, color);
        line.LinePattern = pattern;
    }

    static ScottPlot.Plottables.Scatter Line(Plot plot, double[] x, IEnumerable<double> y, string label, Color color)
    {
        var line = plot.Add.Scatter(x, y.ToArray());
        line.LegendText = label;
        line.Color = color;
        line.LineWidth = 2;
        line.MarkerSize = 6;
        return line;
    }

    static Plot Frame(string title, string yLabel)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("chapter");
        plot.YLabel(yLabel);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    /// <summary>
    /// The extra half chapter at each end leaves room for the outer bars: 30 chapters give 0.5 to
    /// 30.5. The bare name is returned because the report lies in the same folder and links
    /// relatively.
    /// </summary>
    static string Save(Plot plot, double lastChapter, string folder, string name)
    {
        plot.Axes.SetLimitsX(0.5, lastChapter + 0.5);
        plot.SavePng(Path.Combine(folder, name), Width, Height);
        return name;
    }
}
