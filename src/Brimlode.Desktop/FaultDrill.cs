using Brimlode.Engine.Core;

namespace Brimlode.Desktop;

/// <summary>
/// Developer switch "--fault-drill skip|crash": a second and a half in, a fault the game steps past (as one in a
/// broken object would be) or one that ends the game, to see what the player is told and that the next start is clean.
/// </summary>
public static class FaultDrill
{
    public const string Option = "fault-drill";
    public static readonly string[] Kinds = { "skip", "crash" };
    const int AtFrame = 90;

    public static void Tick(Brimlode.Game.Shell.GameOptions options, int frame)
    {
        if (frame != AtFrame || options.Get(Option) is not string kind) return;
        var drill = new InvalidOperationException($"A fault drill ({kind}): this was made to fail on purpose.");
        if (kind == "crash") throw drill;
        Faults.Handler?.Invoke(drill);
    }
}
