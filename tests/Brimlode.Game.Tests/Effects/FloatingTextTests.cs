/*
 * Shows damage and heal texts through the effect controller, then inspects the pooled text objects
 * for size, height and reuse. Where a text may start depends on the others still near that spot
 * and on the arena's top wall, so the tests let time pass to separate texts that crowd each other
 * from texts that do not.
 */
using System.Numerics;
using Brimlode.Game.Battle.Effects;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Effects;

public sealed class FloatingTextTests : IDisposable
{
    readonly EffectField field = new(1);
    public void Dispose() => field.Dispose();

    static EffectController Fx => EffectController.Instance;

    [Fact]
    public void A_text_grown_for_a_mystic_hit_is_back_at_normal_size_when_the_pool_hands_it_out_for_a_heal()
    {
        var at = new Vector2(0, 0);
        Fx.ShowTextDamage("900", at, TextType.MysticPower);
        var text = PooledEffects.Active<FloatingText>().Single();
        Assert.Equal(new Vector2(1.5f), text.transform.localScale);
        // Outlasts the text so that it goes back to the pool; the next request can then receive
        // the same object.
        Run(FloatingText.Lifetime + 0.1f);
        Assert.False(text.gameObject.ActiveSelf);
        Fx.ShowTextRegenHp("+30", at, TextType.RegenHP);
        // Proves the reuse. With a fresh object the size check below would pass without showing
        // that the scale is reset.
        Assert.Same(text, PooledEffects.Active<FloatingText>().Single());
        Assert.Equal(new Vector2(1f), text.transform.localScale);
        Assert.Equal("+30", text.label.text);
    }

    [Fact]
    public void Texts_landing_together_on_one_spot_are_moved_a_line_apart_and_a_later_one_is_not()
    {
        var at = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 3; i++) Fx.ShowTextDamage("1146", at, TextType.Lazer);
        // Sorted by height, because the order in the pool says nothing about which text was moved
        // where.
        var heights = PooledEffects.Active<FloatingText>().Select(t => t.transform.position.Y).OrderBy(y => y).ToList();
        Assert.Equal(3, heights.Count);
        for (int i = 1; i < heights.Count; i++) Assert.True(heights[i] - heights[i - 1] >= 0.3f, $"texts {i - 1} and {i} overlap");
        // By now the earlier texts have left the spot, so the new one keeps its exact height; it
        // is picked by its label in case others are still showing.
        Run(FloatingText.Lifetime * 0.6f);
        Fx.ShowTextDamage("7", at, TextType.NormalBall);
        var apart = PooledEffects.Active<FloatingText>().Single(t => t.label.text == "7");
        Assert.Equal(at.Y, apart.transform.position.Y, 3);
    }

    [Fact]
    public void Texts_crowding_at_the_top_wall_move_down_rather_than_into_the_round_counter()
    {
        float top = Brimlode.Game.Battle.Level.LevelController.Instance.arenaTop;
        // Starting 0.2 above the wall with a limit of 0.3, three texts stacked upwards at 0.3
        // apart would reach 0.8, so they have to spread downwards.
        var at = new Vector2(0, top + 0.2f);
        for (int i = 0; i < 3; i++) Fx.ShowTextDamage("1146", at, TextType.Lazer);
        var heights = PooledEffects.Active<FloatingText>().Select(t => t.transform.position.Y).OrderBy(y => y).ToList();
        Assert.All(heights, y => Assert.True(y <= top + 0.3f + 0.001f, $"a text starts at {y}, in the counter's band"));
        Assert.True(heights[1] - heights[0] >= 0.3f && heights[2] - heights[1] >= 0.3f);
    }

    [Theory]
    [InlineData(TextType.NormalBall)]
    [InlineData(TextType.CritDamage)]
    public void A_text_over_a_top_row_monster_rises_and_stays_inside_the_arena(TextType style)
    {
        float top = Brimlode.Game.Battle.Level.LevelController.Instance.arenaTop;
        var cell = EffectField.Cell(2, 0);
        Fx.ShowTextDamage("300", cell, style);
        var text = PooledEffects.Active<FloatingText>().Single();
        Assert.True(text.transform.position.Y <= cell.Y);
        // Checked near the end of its life, when the text has risen almost as far as it will.
        Run(FloatingText.Lifetime * 0.95f);
        // The position is the text's middle, so half the scaled font size is added to get its
        // upper edge; an enlarged style reaches higher.
        float textTop = text.transform.position.Y + text.label.fontSize * text.transform.localScale.Y / 2f;
        Assert.True(textTop <= top + 0.001f, $"the text's top reaches {textTop}, past the wall at {top}");
    }
}
