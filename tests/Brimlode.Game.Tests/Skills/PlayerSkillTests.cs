/*
 * Places monsters on a test field, puts equipment skills straight into ItemSkillController's list
 * and sets effects off, either through PlayerSkillController.InvokePlayerSkill or directly through
 * EffectController. Run moves battle time between checks and Lost tells how much health a monster
 * has lost. Expected damage is worked out from the live skill config, so a change of balance does
 * not break the tests.
 */
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Effects;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Effects.EffectField;

namespace Brimlode.Game.Tests.Skills;

/// <summary>The equipment skills that strike by themselves at the start of a player turn: the lightning chain and the meteor.</summary>
public sealed class PlayerSkillTests : IDisposable
{
    readonly EffectField field = new(3);
    public void Dispose() => field.Dispose();

    static PlayerSkillController TurnSkills => PlayerController.Instance.playerSkillController;
    /// <summary>
    /// The cast drops the fraction, as the expected damage is a whole number.
    /// </summary>
    static int Bolt => (int)(SkillController.Instance.skillConfig.LightningAtk * Attack);

    /// <summary>
    /// Goes past the inventory, so no item has to be worn and UpdatePlayerSkill is not called.
    /// </summary>
    static void Wear(params ItemSkill[] skills) => ItemSkillController.Instance.listItemSkill.AddRange(skills);

    [Theory]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2, 2 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public void The_lightning_chain_strikes_up_to_three_different_monsters_a_fifth_of_a_second_apart(int onField, int[] struckAfterEachStep)
    {
        field.Place((0, 1), (2, 3), (4, 5));
        // Kills the monsters beyond the wanted number; ToList keeps the loop on a snapshot in case
        // a death changes Monsters.
        foreach (var gone in Monsters.Skip(onField).ToList()) gone.AttackDamage(1_000_000, TextType.NormalBall, false);
        var chained = Monsters.ToList();
        Wear(ItemSkill.AttackLightningToThreeMonster);
        TurnSkills.InvokePlayerSkill();
        // Nothing may strike in the first 0.1 seconds; the checks then fall at 0.3, 0.5 and 0.7,
        // one strike apart.
        Run(0.1f);
        Assert.All(chained, e => Assert.Equal(0, Lost(e)));
        foreach (int struck in struckAfterEachStep)
        {
            Run(0.2f);
            Assert.Equal(struck, chained.Count(e => Lost(e) == Bolt));
            // A monster hit twice would have lost two bolts, so with two on the field the third
            // step must leave both at one.
            Assert.All(chained, e => Assert.Contains(Lost(e), new[] { 0, Bolt }));
        }
    }

    [Fact]
    public void The_meteor_lands_on_a_tile_and_strikes_three_tenths_of_a_second_later()
    {
        field.Place();
        Wear(ItemSkill.DropMeteorOn3x3Area);
        TurnSkills.InvokePlayerSkill();
        var meteor = PooledEffects.Active<Meteor>().Single();
        // The tile is known only once the meteor exists, so the monster is moved under it.
        Monsters[0].transform.position = meteor.transform.position;
        // The checks at 0.25 and 0.35 seconds stand on either side of the strike.
        Run(0.25f);
        Assert.Equal(0, Lost(Monsters[0]));
        Run(0.1f);
        Assert.Equal((int)(SkillController.Instance.skillConfig.MeteorAtk * Attack), Lost(Monsters[0]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lightning_stuns_about_one_strike_in_ten_only_with_the_stunning_skill_and_shows_it(bool worn)
    {
        field.Place((2, 2));
        if (worn) Wear(ItemSkill.LightningHas10PercentStuntMonster);
        var monster = Monsters[0];
        // Enough health to live through 200 strikes.
        monster.maxHP = monster.currentHP = 1_000_000;
        int stuns = 0;
        for (int i = 0; i < 200; i++)
        {
            // Both the turns and the shown effect are cleared, so that each strike is judged
            // alone.
            monster.stunTurn = 0;
            monster.UnActiveStunFx();
            EffectController.Instance.CreateLightningArea(Cell(2, 2));
            if (monster.stunTurn == 0) continue;
            stuns++;
            Assert.True(monster.enemyFx.IsShown(EnemyFxType.stunFx));
        }
        // About 20 stuns are expected from 200 strikes; the wide range leaves room for chance.
        if (worn) Assert.InRange(stuns, 8, 40);
        else Assert.Equal(0, stuns);
    }

    [Theory]
    [InlineData(ItemSkill.BurningAreaHasBurningEffect)]
    [InlineData(ItemSkill.MeteorWillBurnMonster)]
    public void Lava_and_meteors_with_their_burning_skills_set_the_monster_alight(ItemSkill skill)
    {
        field.Place((2, 2));
        Wear(skill);
        // Lava is made to burn through the LavaBurning event, while the meteor's Attack is called
        // directly and so skips its fall.
        if (skill == ItemSkill.BurningAreaHasBurningEffect)
        {
            EffectController.Instance.CreateLava(Cell(2, 2));
            NEventManager.CallEvent(NGameEvent.LavaBurning);
        }
        else EffectController.Instance.CreateMeteor(Cell(2, 2)).Attack();
        Assert.Equal(2, Monsters[0].fireTurn);
        Assert.True(Monsters[0].enemyFx.IsShown(EnemyFxType.fireFx));
    }
}
