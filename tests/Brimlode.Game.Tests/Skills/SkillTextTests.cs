/*
 * Checks the wording players read for skills, which SkillTexts looks up by SkillType, and the cap
 * SkillConfig puts on repeated double-effect picks. Descriptions take a SkillConfig as well, so a
 * test can change a figure there and expect it in the sentence.
 */
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Tests.Skills;

public sealed class SkillTextTests
{
    /// <summary>
    /// The last row casts a number with no skill behind it and expects the fallback pair instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(SkillType.UpgradeFireBall, "Upgrade Fire", "2 normal balls become fire balls")]
    [InlineData(SkillType.LazerBallV, "Laser Ball", "Deals laser damage along its column")]
    [InlineData(SkillType.MissableMaster, "Missile Master", "More missile damage")]
    [InlineData(SkillType.DestructionCombo, "Mystic Combo", "Drops a Mystic Ball every 100 combo hits")]
    [InlineData(SkillType.RocketCombo, "Missile Combo", "Launches a missile every 40 combo hits")]
    [InlineData(SkillType.Strength, "Strength", "Max HP +5% every 5 rounds")]
    [InlineData((SkillType)9999, "Skill Name", "Desskill")]
    public void Names_and_descriptions_read_as_the_game_shows_them(SkillType type, string name, string description)
    {
        Assert.Equal(name, SkillTexts.Name(type));
        Assert.Equal(description, SkillTexts.Description(type, new SkillConfig()));
    }

    [Fact]
    public void A_combo_description_names_the_figure_as_it_is_now()
    {
        var config = new SkillConfig { ComboBombNeed = 35 };
        Assert.Equal("Drops a bomb every 35 combo hits", SkillTexts.Description(SkillType.ComboBomb, config));
    }

    [Fact]
    public void Double_effect_picks_stop_at_certainty()
    {
        var config = new SkillConfig();
        // Fifteen picks must be enough to reach the cap, so a smaller step per pick or a higher
        // cap needs more rounds here.
        for (int i = 0; i < 15; i++) config.AddDoubleEffect();
        Assert.Equal(SkillConfig.MaxDoubleEffectChance, config.DoubleEffectChance);
    }
}
