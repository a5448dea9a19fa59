/*
 * Pins the exact names and descriptions that SkillTexts gives for a skill type, and the cap on the
 * double effect chance in SkillConfig. Descriptions take the config as an argument, because some
 * of them quote its figures.
 */
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Tests.Skills;

public sealed class SkillTextTests
{
    /// <summary>
    /// The match is exact, spacing and spelling included, so any edit to a shown text must be made
    /// here too. An unknown type gets the general texts instead of an error.
    /// </summary>
    [Theory]
    [InlineData(SkillType.UpgradeFireBall, "UpgradefireBall", "2 Normal ball will be upgraded to fire balls")]
    [InlineData(SkillType.LazerBallV, "Lazer Ball", "Deal lazer damage to enemies vertically")]
    [InlineData(SkillType.MissableMaster, "Rocket Master", "Increase all rocket damage")]
    [InlineData(SkillType.DestructionCombo, "Combo Mystic", "Drop Mystic Ball every 100 combo")]
    [InlineData(SkillType.RocketCombo, "Rocket Combo", "Create Rocket every40 combo")]
    [InlineData(SkillType.Strength, "Strength", " HP MAX + 5% every 5 round")]
    [InlineData((SkillType)9999, "Skill Name", "Desskill")]
    public void Names_and_descriptions_read_as_the_game_shows_them(SkillType type, string name, string description)
    {
        Assert.Equal(name, SkillTexts.Name(type));
        // The 100 and 40 in the combo texts are the values of an untouched config.
        Assert.Equal(description, SkillTexts.Description(type, new SkillConfig()));
    }

    [Fact]
    public void A_combo_description_names_the_figure_as_it_is_now()
    {
        var config = new SkillConfig { ComboBombNeed = 35 };
        Assert.Equal("Drop bomb every 35 combo", SkillTexts.Description(SkillType.ComboBomb, config));
    }

    [Fact]
    public void Double_effect_picks_stop_at_certainty()
    {
        var config = new SkillConfig();
        // One pick brings 10, so fifteen run well into the cap, and the chance must rest exactly
        // on it.
        for (int i = 0; i < 15; i++) config.AddDoubleEffect();
        Assert.Equal(SkillConfig.MaxDoubleEffectChance, config.DoubleEffectChance);
    }
}
