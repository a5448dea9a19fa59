/*
 * Runs SkillController in a real battle: what a picked skill changes in SkillConfig, the ball
 * roster or the player's stats, how the pool of skills on offer grows and shrinks, and which three
 * are offered. A test calls Start first, since that writes the pool and chapter files and begins
 * the battle that reads them. Picks go through AddPlayerSkill, which applies the skill, except
 * where the test needs SelectSkillController.SelectSkillDone, the path that also takes a once-only
 * skill out of the pool. Offers come from GetListSkillRandom and depend on a flag in Prefs as well
 * as on the pool.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Skills;

/// <summary>Picks, offers and the pool in a real battle on the fixture arena.</summary>
public sealed class SkillPickTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    SkillController Skills => SkillController.Instance;
    SkillConfig Config => Skills.skillConfig;

    /// <summary>
    /// The pool text has to be written before StartBattle; with null no pool file is written here.
    /// </summary>
    void Start(string pool = null)
    {
        if (pool != null) fixture.Write(SkillPoolData.Path, pool);
        fixture.WriteChapter(1, 2, 2, 2);
        fixture.StartBattle(1);
    }

    /// <summary>
    /// The order matters, because the first offer is taken by place: LazerBallH, LightningBall and
    /// MissileBall stand at indexes 7, 10 and 11.
    /// </summary>
    const string SmallPool = """{"listSkillRound0":["SurikenBall","BombBall","Combatball","StormBall","FireBall","FrozenBall","SniperBall","LazerBallH","SplitBall","AttackUp","LightningBall","MissileBall"],"listSkillRound10":["DeathLazer","FinalCharge"]}""";

    /// <summary>
    /// The number is the figure's value after one pick from a fresh battle, not the amount added.
    /// SpecialBallUp has two rows because it moves two figures.
    /// </summary>
    public static TheoryData<SkillType, string, float> FigurePicks => new()
    {
        { SkillType.FireMaster, nameof(SkillConfig.FireAtk), 3f },
        { SkillType.IceMaster, nameof(SkillConfig.FrozenAtk), 2f },
        { SkillType.LazerMaster, nameof(SkillConfig.LazerAtk), 3f },
        { SkillType.LightningMaster, nameof(SkillConfig.LightningAtk), 3f },
        { SkillType.MissableMaster, nameof(SkillConfig.MissileAtk), 4f },
        { SkillType.DeathLazer, nameof(SkillConfig.DeathLazer), 1f },
        { SkillType.DeathLightning, nameof(SkillConfig.DeathLightning), 1f },
        { SkillType.DeathMissile, nameof(SkillConfig.DeathMissile), 2f },
        { SkillType.ComboBomb, nameof(SkillConfig.BombCombo), 1f },
        { SkillType.DestructionCombo, nameof(SkillConfig.MysitcCombo), 1f },
        { SkillType.IceFrost, nameof(SkillConfig.FrozenCombo), 1f },
        { SkillType.LazerCut, nameof(SkillConfig.LazerCombo), 1f },
        { SkillType.ThunderBolt, nameof(SkillConfig.LightningCombo), 1f },
        { SkillType.ShadowClone, nameof(SkillConfig.ShadowCombo), 1f },
        { SkillType.FireCombo, nameof(SkillConfig.FireCombo), 1f },
        { SkillType.RocketCombo, nameof(SkillConfig.RocketCombo), 2f },
        { SkillType.DoubleEffect, nameof(SkillConfig.DoubleEffectChance), 10f },
        { SkillType.FinalCharge, nameof(SkillConfig.LastBallDamageRatio), 3f },
        { SkillType.SuperEntry, nameof(SkillConfig.FirstBallDamageRatio), 3f },
        { SkillType.NomalBallUp, nameof(SkillConfig.NormalBallATK), 1.2f },
        { SkillType.RecoveryUp, nameof(SkillConfig.RecoveryHpRatio), 1.2f },
        { SkillType.SpecialBallUp, nameof(SkillConfig.MysticPowerAtk), 24f },
        { SkillType.SpecialBallUp, nameof(SkillConfig.StormAtk), 6f },
        { SkillType.SpecialCombo, nameof(SkillConfig.SpecialCombo), 2f },
    };

    [Theory]
    [MemberData(nameof(FigurePicks))]
    public void Each_pick_moves_its_figure(SkillType pick, string figure, float expected)
    {
        Start();
        Skills.AddPlayerSkill(pick);
        // Read by reflection, so a figure must stay a public field; Convert.ToSingle lets
        // whole-number and fractional fields share one check.
        var value = typeof(SkillConfig).GetField(figure)!.GetValue(Config)!;
        Assert.Equal(expected, Convert.ToSingle(value), 3);
        Assert.Equal(pick, Skills.listPlayerSkill[^1]);
    }

    [Theory]
    [InlineData(SkillType.Strength)]
    [InlineData(SkillType.InvincibleCover)]
    public void Switch_picks_turn_their_figure_on(SkillType pick)
    {
        Start();
        Skills.AddPlayerSkill(pick);
        // Each pick is checked against its own switch: Strength against Strength, InvincibleCover
        // against InvincibleShield.
        Assert.True(pick == SkillType.Strength ? Config.Strength : Config.InvincibleShield);
    }

    [Theory]
    [InlineData(SkillType.FireBall, BallType.Fire, SkillType.FireMaster)]
    [InlineData(SkillType.LazerBallV, BallType.LaserV, SkillType.LazerMaster)]
    [InlineData(SkillType.MissileBall, BallType.Missile, SkillType.MissableMaster)]
    [InlineData(SkillType.SplitBall, BallType.Split, null)]
    public void Ball_picks_add_their_ball_and_open_their_master(SkillType pick, BallType ball, SkillType? master)
    {
        Start();
        Skills.AddPlayerSkill(pick);
        // The second pick must add a second ball but must not put the master in the pool twice.
        Skills.AddPlayerSkill(pick);
        Assert.Equal(2, PlayerController.Instance.listPlayerBall.Count(b => b == ball));
        // SplitBall has no master, so its null skips this check.
        if (master is SkillType m) Assert.Single(Skills.listSkillData, d => d.skillType == m);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void Upgrades_turn_up_to_two_normal_balls_into_vertical_lasers(int normals, int changed)
    {
        Start();
        var roster = PlayerController.Instance.listPlayerBall;
        // The starting balls are replaced so that the number of normal ones is known; the Fire
        // ball in front shows that other kinds keep their type and place.
        roster.Clear();
        roster.Add(BallType.Fire);
        for (int i = 0; i < normals; i++) roster.Add(BallType.Normal);
        Skills.AddPlayerSkill(SkillType.UpgradeLazerBall);
        // Three normal balls give two lasers and keep one normal; a single one gives one laser,
        // without failing for lack of a second.
        Assert.Equal(changed, roster.Count(b => b == BallType.LaserV));
        Assert.Equal(BallType.Fire, roster[0]);
    }

    /// <summary>
    /// A tenth of 600 is 60, which is lifted to 100; a tenth of 2000 is 200 and stands. Current
    /// health rises by the same amount as the maximum.
    /// </summary>
    [Theory]
    [InlineData(600, 100)]
    [InlineData(2000, 200)]
    public void HP_up_adds_a_tenth_of_the_maximum_and_at_least_100(int max, int added)
    {
        Start();
        var stat = PlayerController.Instance.playerStat;
        stat.maxHP = stat.hp = max;
        Skills.AddPlayerSkill(SkillType.HPUp);
        Assert.Equal(max + added, stat.maxHP);
        Assert.Equal(max + added, stat.hp);
    }

    [Fact]
    public void Attack_up_raises_the_battle_attack_by_a_tenth_truncated()
    {
        Start();
        // A tenth more than 105 is 115.5, so the result tells truncating from rounding up.
        PlayerController.Instance.playerStat.atk = 105;
        Skills.AddPlayerSkill(SkillType.AttackUp);
        Assert.Equal(115, PlayerController.Instance.playerStat.atk);
    }

    [Fact]
    public void The_first_offer_on_a_device_is_the_chosen_three_then_offers_are_distinct_draws_of_the_pool()
    {
        Start(SmallPool);
        // Without this key the next offer counts as the first on the device.
        Prefs.DeleteKey(SkillController.FirstSkillKey);
        var first = Skills.GetListSkillRandom().Select(d => d.skillType);
        Assert.Equal(new[] { SkillType.LazerBallH, SkillType.LightningBall, SkillType.MissileBall }, first);
        // The first offer sets the flag itself, which turns the calls below into random draws.
        Assert.Equal(1, Prefs.GetInt(SkillController.FirstSkillKey));
        var pool = Skills.listSkillData.Select(d => d.skillType).ToHashSet();
        // Forty fixed seeds make a repeated skill within an offer hard to miss, and a failure can
        // be replayed.
        for (int seed = 0; seed < 40; seed++)
        {
            GameRandom.Seed(seed);
            var offer = Skills.GetListSkillRandom().Select(d => d.skillType).ToList();
            Assert.Equal(3, offer.Distinct().Count());
            Assert.All(offer, t => Assert.Contains(t, pool));
            // DeathLazer belongs to the batch of round ten, which has not joined yet.
            Assert.DoesNotContain(SkillType.DeathLazer, offer);
        }
    }

    [Fact]
    public void The_pool_widens_after_the_tenth_round_and_a_once_skill_leaves_it_when_picked()
    {
        Start(SmallPool);
        // Round indexes count from zero, so 8 is the ninth round and 9 the tenth.
        Skills.UpdateSkill(8);
        Assert.DoesNotContain(Skills.listSkillData, d => d.skillType == SkillType.FinalCharge);
        Skills.UpdateSkill(9);
        Assert.Contains(Skills.listSkillData, d => d.skillType == SkillType.FinalCharge);
        // Ending the same round again must not add its batch a second time.
        Skills.UpdateSkill(9);
        Assert.Single(Skills.listSkillData, d => d.skillType == SkillType.DeathLazer);
        SelectSkillController.Instance.SelectSkillDone(SkillType.FinalCharge);
        Assert.DoesNotContain(Skills.listSkillData, d => d.skillType == SkillType.FinalCharge);
        // The list and the dictionary hold the same pool and have to lose the skill together.
        Assert.False(Skills.dicSkillData.ContainsKey(SkillType.FinalCharge));
    }

    /// <summary>
    /// One skill in each later batch, so the pool growing by one and its last entry tell which
    /// batch joined.
    /// </summary>
    const string BatchPool = """{"listSkillRound0":["SurikenBall","BombBall","Combatball","StormBall","FireBall","FrozenBall","SniperBall","LazerBallH","SplitBall","AttackUp","LightningBall","MissileBall"],"listSkillRound10":["DeathLazer"],"listSkillRound15":["ComboBomb"],"listSkillRound20":["ShadowClone"],"listSkillRound25":["InvincibleCover"]}""";

    [Theory]
    [InlineData(9, SkillType.DeathLazer)]
    [InlineData(14, SkillType.ComboBomb)]
    [InlineData(19, SkillType.ShadowClone)]
    [InlineData(24, SkillType.InvincibleCover)]
    public void Each_batch_joins_the_pool_at_the_end_of_its_round_and_no_other(int roundIndex, SkillType joins)
    {
        Start(BatchPool);
        // Counted before any later batch; for index 9 the neighbours 8 and 10 must leave this
        // number as it is.
        int before = Skills.listSkillData.Count;
        // The round numbers on either side, 1-based by mistake or one late, add nothing.
        Skills.UpdateSkill(roundIndex - 1);
        Skills.UpdateSkill(roundIndex + 1);
        Assert.Equal(before, Skills.listSkillData.Count);
        Skills.UpdateSkill(roundIndex);
        Assert.Equal(before + 1, Skills.listSkillData.Count);
        // A batch is added at the end of the list.
        Assert.Equal(joins, Skills.listSkillData[^1].skillType);
        Assert.True(Skills.dicSkillData.ContainsKey(joins));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void With_fewer_than_three_skills_left_the_offer_holds_what_there_is(int left)
    {
        Start(SmallPool);
        // Marks the first offer as already given, so the call draws from the shortened pool and
        // not the chosen three.
        Prefs.SetInt(SkillController.FirstSkillKey, 1);
        // Cuts the tail and keeps the first entries; with 0 the offer must come back empty and not
        // fail.
        Skills.listSkillData.RemoveRange(left, Skills.listSkillData.Count - left);
        Assert.Equal(left, Skills.GetListSkillRandom().Count);
    }

    /// <summary>
    /// Three ways to be bad: text that does not parse, too few starting skills, and a name that is
    /// no skill.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"listSkillRound0":["FireBall"]}""")]
    [InlineData("""{"listSkillRound0":["NoSuchSkill"]}""")]
    public void A_bad_pool_file_is_named_and_the_whole_catalogue_stands_in(string text)
    {
        Start(text);
        Assert.StartsWith(SkillPoolData.Path + ":", Skills.loadError);
        // SuperEntry is in none of the bad texts, so its presence proves that the catalogue was
        // used.
        Assert.Contains(Skills.listSkillData, d => d.skillType == SkillType.SuperEntry);
        Assert.DoesNotContain(Skills.listSkillData, d => d.skillType == SkillType.FireMaster);
    }

    [Fact]
    public void The_authored_pool_loads_and_can_serve_the_first_offer()
    {
        using var repo = new Brimlode.Game.Tests.Content.ContentRoot(Brimlode.Game.Tests.Content.ContentRoot.Repo);
        // Cleared after the content root changes, so that a file cached from another root is not
        // read again.
        Brimlode.Engine.Resources.ContentLibrary.ClearCache();
        var data = SkillPoolData.Load(out var error);
        Assert.Null(error);
        Assert.True(data.listSkillRound0.Count >= 12);
        // The entries are indexes into the starting list, which is why it needs its length; if two
        // of them named the same skill, the first offer would show it twice.
        Assert.Equal(3, SkillPoolData.FirstOfferEntries.Select(i => data.listSkillRound0[i]).Distinct().Count());
    }
}
