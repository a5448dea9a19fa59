/*
 * Shows a run's progress on standard error, which leaves standard output to the results. A timer
 * calls Draw every 250 ms, and Draw fetches the counters through the read callback, so the workers
 * only have to raise them. Dispose stops the timer and draws the final state.
 */
using System.Globalization;

namespace Brimlode.Balance;

/// <summary>A one-line bar on the terminal, redrawn a few times a second; on a redirected stream, a line every ten seconds.</summary>
public sealed class ProgressBar : IDisposable
{
    const int Cells = 40;
    readonly int total;
    readonly Func<(int units, int careers, int careersTotal)> read;
    readonly bool terminal = !Console.IsErrorRedirected;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    readonly Timer timer;
    /// <summary>
    /// Makes the first draw print at once, whatever the ten-second gap.
    /// </summary>
    double lastPrinted = double.NegativeInfinity;

    public ProgressBar(int total, Func<(int, int, int)> read)
    {
        // Avoids a division by zero in Draw.
        this.total = Math.Max(1, total);
        this.read = read;
        timer = new Timer(_ => Draw(false), null, 0, 250);
    }

    void Draw(bool final)
    {
        lock (timer)
        {
            double seconds = clock.Elapsed.TotalSeconds;
            if (!terminal && !final && seconds - lastPrinted < 10) return;
            lastPrinted = seconds;
            var (units, careers, careersTotal) = read();
            // With 300 of 1200 units done, 10 of the 40 cells are filled; the cap keeps the count
            // of dots from going negative.
            int filled = (int)Math.Round(Cells * Math.Min(1.0, units / (double)total));
            string line = string.Create(CultureInfo.InvariantCulture,
                $"[{new string('#', filled)}{new string('.', Cells - filled)}] {units}/{total} chapters played, {careers}/{careersTotal} careers done, {seconds:F0} s");
            Console.Error.Write(terminal ? "\r" + line : line + Environment.NewLine);
            if (final && terminal) Console.Error.WriteLine();
        }
    }

    public void Dispose()
    {
        timer.Dispose();
        Draw(true);
    }
}
