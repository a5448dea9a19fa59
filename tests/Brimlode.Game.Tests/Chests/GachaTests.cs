/*
 * Checks the chest draws at three levels: the pure weight lookup with a given draw, the same
 * lookup over many seeded draws, and the finished items rolled from the game's seeded random
 * source. The first two pass a weight table and a fraction from 0 to 1 to GetItemRarity, so they
 * need no engine or content. The opened-chest count that drives the guaranteed Epic is passed in
 * as an argument.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Chests;

namespace Brimlode.Game.Tests.Chests;

public sealed class GachaTests
{
    /// <summary>
    /// The fraction is scaled by the sum of the weights and compared strictly. Chest two sums to
    /// 101, so 80.0 / 101 lands exactly on the end of Good and already gives Rare.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, Rarity.Normal)]
    [InlineData(1, 0.7999, Rarity.Normal)]
    [InlineData(1, 0.8, Rarity.Good)]
    [InlineData(1, 0.9999, Rarity.Good)]
    [InlineData(2, 0.0, Rarity.Good)]
    [InlineData(2, 79.9 / 101, Rarity.Good)]
    [InlineData(2, 80.0 / 101, Rarity.Rare)]
    [InlineData(2, 99.5 / 101, Rarity.Epic)]
    [InlineData(2, 1.0, Rarity.Normal)]   // the draw that equals the sum falls back to Normal
    public void The_rarity_is_the_first_whose_running_weight_passes_the_draw(int chest, double u, Rarity expected)
    {
        var weights = chest == 1 ? GachaManager.chanceDropItemRarityChestOne : GachaManager.chanceDropItemRarityChestTwo;
        Assert.Equal(expected, GachaManager.GetItemRarity(weights, u));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Over_a_hundred_thousand_seeded_draws_each_rarity_comes_up_as_often_as_its_weight(int chest)
    {
        var weights = chest == 1 ? GachaManager.chanceDropItemRarityChestOne : GachaManager.chanceDropItemRarityChestTwo;
        var random = new Random(20240601);
        const int draws = 100_000;
        var counts = new int[6];
        for (int i = 0; i < draws; i++) counts[(int)GachaManager.GetItemRarity(weights, random.NextDouble())]++;

        float total = weights.Sum();
        for (int r = 0; r < 6; r++)
        {
            // With 100,000 draws the standard error at a share of 0.8 is about 0.0013, so 0.005
            // leaves nearly four of them. The fixed seed makes the result repeatable.
            double expected = weights[r] / total;
            Assert.InRange((double)counts[r] / draws, expected - 0.005, expected + 0.005);
        }
    }

    /// <summary>
    /// The count is of chests already opened, so 9 means the next one is the tenth. Otherwise the
    /// text shows 10 minus the count modulo 10: 8 gives 2, and 10 starts over at 10.
    /// </summary>
    [Theory]
    [InlineData(0, false, "<color=#FF00F9>Epic</color> within <color=#FFC200>10</color> openings")]
    [InlineData(8, false, "<color=#FF00F9>Epic</color> within <color=#FFC200>2</color> openings")]
    [InlineData(9, true, "<color=#FF00F9>Epic</color> on the <color=#FFC200>next</color> opening")]
    [InlineData(10, false, "<color=#FF00F9>Epic</color> within <color=#FFC200>10</color> openings")]
    [InlineData(19, true, "<color=#FF00F9>Epic</color> on the <color=#FFC200>next</color> opening")]
    public void Every_tenth_epic_chest_is_Epic_and_the_counter_says_how_far_off_it_is(int opened, bool guaranteed, string text)
    {
        Assert.Equal(guaranteed, GachaManager.IsGuaranteedEpic(opened));
        Assert.Equal(text, GachaManager.GetTimeGetEpicText(opened));
    }

    [Fact]
    public void The_tenth_epic_chest_is_Epic_whatever_the_draw_and_chest_one_never_beats_Good()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            Assert.Equal(Rarity.Epic, GachaManager.GetRandomItemChestTwo(9).itemRarity);
            Assert.True(GachaManager.GetRandomItemChestOne().itemRarity <= Rarity.Good);
            var two = GachaManager.GetRandomItemChestTwo(0).itemRarity;
            Assert.InRange(two, Rarity.Good, Rarity.Epic);
        }
    }
}
