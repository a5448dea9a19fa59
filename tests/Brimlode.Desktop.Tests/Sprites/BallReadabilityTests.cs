using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Balls;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Sprites;

/// <summary>
/// Every ball kind must still be told from every other by a player who does not see red and green apart: each
/// ball is drawn as the battle draws it, over the arena, seen through a simulation of deuteranopia and protanopia,
/// and every pair must differ on a clear share of its pixels, by colour or by its mark.
/// </summary>
public sealed class BallReadabilityTests
{
    readonly ITestOutputHelper output;
    public BallReadabilityTests(ITestOutputHelper output) => this.output = output;

    // Colour-vision-deficiency simulation matrices (Machado, Oliveira and Fernandes 2009, severity 1), on linear RGB.
    public static readonly TheoryData<string, float[]> Visions = new()
    {
        { "deuteranopia", new[] { 0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f } },
        { "protanopia", new[] { 0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f } },
    };

    static readonly Color Arena = Color.FromHex("#1B2233");
    /// <summary>A pixel counts as different when the two colours seen lie this far apart (0..1 per channel).</summary>
    const float ClearlyDifferent = 0.12f;
    /// <summary>Share of the ball's pixels that must differ between any two kinds.</summary>
    const float MinimumShare = 0.15f;

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    static float Encoded(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;

    /// <summary>The ball over the arena as this viewer sees it: one (r, g, b) per pixel, 0..1.</summary>
    static float[] Seen(BallType type, float[] m)
    {
        Assert.True(SpriteBook.TryGet(BattleLooks.BallSprite(type), out var recipe));
        var rgba = SpriteRasterizer.Rasterize(recipe);
        var seen = new float[rgba.Length / 4 * 3];
        for (int i = 0, o = 0; i < rgba.Length; i += 4, o += 3)
        {
            float a = rgba[i + 3] / 255f;
            float r = Linear((rgba[i] * a + Arena.r * (1 - a)) / 255f);
            float g = Linear((rgba[i + 1] * a + Arena.g * (1 - a)) / 255f);
            float b = Linear((rgba[i + 2] * a + Arena.b * (1 - a)) / 255f);
            seen[o] = Encoded(Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0f, 1f));
            seen[o + 1] = Encoded(Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0f, 1f));
            seen[o + 2] = Encoded(Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0f, 1f));
        }
        return seen;
    }

    static float DifferingShare(float[] a, float[] b)
    {
        int differing = 0, pixels = a.Length / 3;
        for (int i = 0; i < a.Length; i += 3)
        {
            float dr = a[i] - b[i], dg = a[i + 1] - b[i + 1], db = a[i + 2] - b[i + 2];
            if (MathF.Sqrt(dr * dr + dg * dg + db * db) > ClearlyDifferent) differing++;
        }
        // Measured against the ball's own disc (a little under half the square), not the clear corners.
        return differing / (pixels * MathF.PI * 0.36f * 0.36f);
    }

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_pair_of_ball_kinds_differs_clearly_without_red_green_vision(string vision, float[] matrix)
    {
        BattleLooks.RegisterAll();
        var kinds = Enum.GetValues<BallType>().Where(t => SpriteBook.TryGet(BattleLooks.BallSprite(t), out _)).ToArray();
        Assert.True(kinds.Length >= 15, $"only {kinds.Length} ball kinds are drawn");
        var seen = kinds.ToDictionary(k => k, k => Seen(k, matrix));
        var tooClose = new List<string>();
        var shares = new List<(float share, string pair)>();
        for (int i = 0; i < kinds.Length; i++)
            for (int j = i + 1; j < kinds.Length; j++)
            {
                float share = DifferingShare(seen[kinds[i]], seen[kinds[j]]);
                shares.Add((share, $"{kinds[i]}/{kinds[j]}"));
                if (share < MinimumShare) tooClose.Add($"{kinds[i]}/{kinds[j]} {share:P0}");
            }
        output.WriteLine($"{vision}, the closest pairs: " + string.Join(", ", shares.OrderBy(s => s.share).Take(4).Select(s => $"{s.pair} {s.share:P0}")));
        Assert.True(tooClose.Count == 0, $"{vision}: these look alike: {string.Join(", ", tooClose)}");
    }
}
