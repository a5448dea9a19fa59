/*
 * Pins the rules of the talent draw, the talent table and the guardians' damage cut. TalentRoll
 * turns the number of levels owned into tier weights and then into a position, and TalentTable
 * maps that position to a tier, a talent and its texts. The random generators take fixed seeds, so
 * a failure repeats on the next run.
 */
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Talents;

public sealed class TalentRollTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void A_new_players_first_four_rolls_raise_buttons_one_two_zero_three_whatever_the_draws(int seed)
    {
        // The expected order must hold for each seed, so the first four positions may depend on
        // the owned count alone.
        var random = new Random(seed);
        var positions = Enumerable.Range(0, 4).Select(owned => TalentRoll.DrawPosition(owned, random));
        Assert.Equal(new[] { 1, 2, 0, 3 }, positions);
    }

    /// <summary>
    /// A draw equal to a running sum belongs to the next tier. With eight levels the sums fall at
    /// 0.5, 0.8 and 0.95, so 0.4999 gives tier 0 and 0.5 gives tier 1.
    /// </summary>
    [Theory]
    [InlineData(7, 0.0, 0)]
    [InlineData(7, 0.5999, 0)]
    [InlineData(7, 0.6, 1)]
    [InlineData(7, 0.9999, 1)]    // below eight levels the top two tiers never come up
    [InlineData(8, 0.4999, 0)]
    [InlineData(8, 0.5, 1)]
    [InlineData(8, 0.8, 2)]
    [InlineData(8, 0.9499, 2)]
    [InlineData(8, 0.95, 3)]
    [InlineData(30, 0.9999, 3)]
    public void The_tier_follows_the_running_sum_of_the_weights(int levelsOwned, double u, int tier)
        => Assert.Equal(tier, TalentRoll.GetRandomTalentRarity(TalentRoll.TierWeights(levelsOwned), u));

    [Fact]
    public void With_seven_levels_only_the_first_two_tiers_are_drawn_and_with_eight_all_four()
    {
        var random = new Random(3);
        // ToHashSet draws at once, so these 2000 rolls finish before the next line goes on with
        // the same generator. Even a tier with a 5% share is practically certain to turn up in
        // that many.
        var early = Enumerable.Range(0, 2000).Select(_ => TalentTable.TierOf(TalentRoll.DrawPosition(7, random))).ToHashSet();
        var full = Enumerable.Range(0, 2000).Select(_ => TalentTable.TierOf(TalentRoll.DrawPosition(8, random))).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1 }, early);
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, full);
    }

    [Fact]
    public void Each_tier_holds_one_thousands_group_of_talents()
    {
        // Integer division leaves the thousands digit, so tier 0 must hold values from 1000 to
        // 1999, tier 1 from 2000 to 2999, and so on.
        for (int position = 0; position < TalentTable.Count; position++)
            Assert.Equal(TalentTable.TierOf(position) + 1, (int)TalentTable.Layout[position] / 1000);
        Assert.Equal(TalentTable.Count, TalentTable.Layout.Distinct().Count());
    }

    /// <summary>
    /// Texts are compared character for character, so a leading space or an unusual spelling is
    /// part of what is expected.
    /// </summary>
    [Theory]
    [InlineData(TalentType.Power, 3, "Brave", "+30 Attack")]
    [InlineData(TalentType.GuarianKnight, 2, "Guarian Knight", " Close-range monster damage -40")]
    [InlineData(TalentType.Lucky, 2, "Lucky", "10 chance to get an extra ball")]
    [InlineData(TalentType.Agility, 1, "Agility", "Dodge + 10%")]
    [InlineData(TalentType.SuperCrit, 4, "Super Crit", "4% Chance to cause 100 times damage")]
    public void Titles_and_descriptions_read_as_the_game_writes_them(TalentType talent, int level, string title, string description)
    {
        Assert.Equal(title, TalentTable.GetTalentTitle(talent));
        Assert.Equal(description, TalentTable.GetTalentInfor(talent, level));
    }

    [Theory]
    [InlineData(100, false, EnemyType.CloseRangeMonster, 60)]   // knight level 2
    [InlineData(100, false, EnemyType.LongRangeMonster, 80)]    // princess level 1
    [InlineData(100, true, EnemyType.CloseRangeMonster, 40)]    // a boss answers to the king (level 3) only
    [InlineData(30, false, EnemyType.CloseRangeMonster, 1)]     // never below 1
    [InlineData(0, true, EnemyType.LongRangeMonster, 0)]        // a harmless monster stays harmless
    public void The_guardians_take_twenty_per_level_off_their_kind_of_monster(int damage, bool boss, EnemyType type, int left)
    {
        // The three levels differ, giving cuts of 40, 20 and 60, so using the wrong guardian
        // changes the result. For 30 damage, 30 - 40 = -10 is lifted to 1, while 0 must skip that
        // floor.
        var data = new PlayerData { listTalent = new() };
        data.listTalent[TalentType.GuarianKnight] = 2;
        data.listTalent[TalentType.GuarianPrincess] = 1;
        data.listTalent[TalentType.GuarianKing] = 3;
        Assert.Equal(left, GuardianTalents.Reduce(damage, boss, type, data));
    }
}
