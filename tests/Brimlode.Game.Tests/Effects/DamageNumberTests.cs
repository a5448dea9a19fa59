/*
 * Shows hits and words on targets through EffectController and reads back the floating texts still
 * active in the pool. Hits on one target in one style add up in a single number while they follow
 * closely, and a limited count of numbers stays on the field. Run lets battle time pass between
 * hits, so the order and spacing of the calls decide what merges.
 */
using System.Numerics;
using Brimlode.Game.Battle.Effects;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Effects;

public sealed class DamageNumberTests : IDisposable
{
    /// <summary>
    /// Its constructor starts the battle in which Run and EffectController.Instance work, so it is
    /// needed though the tests do not call it.
    /// </summary>
    readonly EffectField field = new(1);
    public void Dispose() => field.Dispose();

    /// <summary>
    /// Hits written "target seconds amount; ...", each at its time since the first; the numbers left showing right
    /// after the last hit, smallest first.
    /// </summary>
    [Theory]
    [InlineData("A 0 100; A 0.1 50", "150")]
    [InlineData("A 0 100; A 0.2 50; A 0.4 25", "175")]
    [InlineData("A 0 100; A 0.4 50", "50 100")]
    [InlineData("A 0 100; B 0.05 50", "50 100")]
    [InlineData("A 0 100; A 0.7 50", "50")]
    [InlineData("A 0 1; B 0 2; C 0 3; D 0 4; E 0 5; F 0 6; G 0 7; H 0 8; I 0 9; J 0 10", "3 4 5 6 7 8 9 10")]
    public void Hits_on_one_target_within_the_window_show_one_number_with_their_sum_and_only_the_largest_stay(string hits, string shown)
    {
        // Hits with the same letter must share one object, because merging goes by target.
        var targets = new Dictionary<string, object>();
        float clock = 0f;
        foreach (var hit in hits.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = hit.Split(' ');
            float at = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // Hits at the same time follow one another with no battle time between them.
            if (at > clock) Run(at - clock);
            clock = Math.Max(clock, at);
            if (!targets.TryGetValue(parts[0], out var target)) targets[parts[0]] = target = new object();
            // The place depends on how many targets have been met so far, so new targets are
            // spread out; the target must be added before this.
            var spot = new Vector2(-2f + targets.Count * 0.4f, (targets.Count % 3) * 0.6f);
            EffectController.Instance.ShowDamageNumber(target, int.Parse(parts[2]), spot, TextType.NormalBall);
        }
        // Compared as numbers, so 50 comes before 100.
        var labels = PooledEffects.Active<FloatingText>().Select(t => int.Parse(t.label.text)).OrderBy(n => n);
        Assert.Equal(shown, string.Join(" ", labels));
    }

    [Fact]
    public void A_hit_in_another_style_raises_a_number_of_its_own_and_a_word_said_again_is_renewed_not_repeated()
    {
        var target = new object();
        EffectController.Instance.ShowDamageNumber(target, 100, Vector2.Zero, TextType.NormalBall);
        EffectController.Instance.ShowDamageNumber(target, 30, Vector2.Zero, TextType.Fire);
        EffectController.Instance.ShowWordOn(target, "Crit", Vector2.Zero, TextType.CritDamage);
        Run(0.1f);
        EffectController.Instance.ShowWordOn(target, "Crit", Vector2.Zero, TextType.CritDamage);
        var texts = PooledEffects.Active<FloatingText>().Select(t => t.label.text).OrderBy(t => t, StringComparer.Ordinal);
        // Ordinal text order, in which "100" precedes "30" and digits precede letters. The hits of
        // 100 and 30 stay apart despite sharing a target and a moment.
        Assert.Equal(new[] { "100", "30", "Crit" }, texts);
    }
}
