/*
 * Checks the easing curves at three levels: each enum value must give exactly 0 and 1 at the ends
 * and hold there outside the range, chosen curves must pass through known points, and the back and
 * elastic curves must leave the 0 to 1 band on the expected side. Each test calls Eases.Evaluate
 * directly, so no engine or tween is running.
 */
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum itself means a newly added ease is tested without editing this list.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]     // first landing
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
        => Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5f);

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    public void Back_and_elastic_overshoot_on_their_side(Ease ease, bool above)
    {
        // Starts at the worst possible value so that the first sample replaces it.
        float extreme = above ? float.MinValue : float.MaxValue;
        // Samples 0.01 to 0.99 and leaves out both ends, which are pinned to 0 and 1 and cannot
        // overshoot.
        for (int i = 1; i < 100; i++)
        {
            float v = Eases.Evaluate(ease, i / 100f);
            extreme = above ? MathF.Max(extreme, v) : MathF.Min(extreme, v);
        }
        if (above) Assert.True(extreme > 1f);
        else Assert.True(extreme < 0f);
    }
}
