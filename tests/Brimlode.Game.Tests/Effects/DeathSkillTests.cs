/*
 * Steps time past each expected strike of a death sequence and compares the monster's total loss
 * after every step. The skill level in the config gives the number of strikes, and raising it
 * halfway shows that the running sequence reads it anew.
 */
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Skills;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Effects.EffectField;

namespace Brimlode.Game.Tests.Effects;

/// <summary>The death skills' sequences, which run on the effect spawner so that they outlive the monster.</summary>
public sealed class DeathSkillTests : IDisposable
{
    readonly EffectField field = new(1);
    public void Dispose() => field.Dispose();

    static SkillConfig Config => SkillController.Instance.skillConfig;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Death_lasers_and_lightning_come_a_fifth_of_a_second_apart_and_a_level_gained_meanwhile_lengthens_them(bool lazer)
    {
        field.Place((2, 2));
        int each = (int)((lazer ? Config.LazerAtk : Config.LightningAtk) * Attack);
        if (lazer) Config.DeathLazer = 2;
        else Config.DeathLightning = 2;
        if (lazer) EffectController.Instance.CreateDeathLazer(Cell(0, 2));
        else EffectController.Instance.CreateDeathLightning(Cell(1, 2));
        // Strikes are due at 0.2, 0.4 and 0.6 seconds; the checks fall at 0.15, 0.25 and 0.45, and
        // the last second shows that no fourth follows.
        Run(0.15f);
        Assert.Equal(0, Lost(Monsters[0]));
        Run(0.1f);
        Assert.Equal(each, Lost(Monsters[0]));
        if (lazer) Config.DeathLazer = 3;
        else Config.DeathLightning = 3;
        Run(0.2f);
        Assert.Equal(2 * each, Lost(Monsters[0]));
        Run(1f);
        Assert.Equal(3 * each, Lost(Monsters[0]));
    }
}
