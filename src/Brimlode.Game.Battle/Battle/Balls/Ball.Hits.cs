/*
 * Resolves one strike of a ball on a monster. Step finds the monster, and Strike stores it in
 * currentEnemyAttack before calling TriggerEnemy, which shows the effect for the ball type, may
 * start repeated laser, lightning or rocket calls, and takes the amount to deal from
 * GetBallDamage. The laser and lightning calls read currentEnemyAttack again when they run, so
 * they aim at the monster the ball struck last. A hit may also remove the ball or spend its split
 * or rocket flag, which CreateBall sets again at the next launch.
 */
using System.Numerics;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Balls;

/// <summary>What a ball does to the monster it strikes: the damage of its kind and the kind's own behaviour.</summary>
public sealed partial class Ball
{
    /// <summary>The combat ball's reach: at this height above the hero or more it hits with its plain multiplier.</summary>
    public const float CombatReach = 5.36f;
    /// <summary>The sniper ball's blind band above the hero.</summary>
    public const float SniperBand = 1.5f;
    /// <summary>
    /// Degrees to either side of the parent's launch direction, so the two children leave 30
    /// degrees apart.
    /// </summary>
    public const float SplitAngle = 15f;
    /// <summary>
    /// Shared by the laser, lightning and rocket calls, so a change alters the pace of the three
    /// together.
    /// </summary>
    const float StrikeInterval = 0.1f;

    /// <summary>
    /// Looked up on each use, so a pooled ball holds no reference to an old controller or config.
    /// </summary>
    static SkillConfig Skills => SkillController.Instance.skillConfig;
    static EffectController Effects => EffectController.Instance;

    /// <summary>The strike on <see cref="currentEnemyAttack"/>: the kind's behaviour, its damage, then the combo count.</summary>
    public void TriggerEnemy()
    {
        // A ball on its way back strikes nothing, and the cases below use the enemy without
        // checking it again.
        if (isRecalling || currentEnemyAttack == null) return;
        var enemy = currentEnemyAttack;
        Vector2 at = transform.position;
        var text = TextType.NormalBall;
        // Cleared by an instant kill, so that the dead monster is not struck a second time below.
        bool damage = true;
        switch (ballType)
        {
            case BallType.Bomb:
                text = TextType.CritDamage;
                Effects.CreateBombArea(at);
                // The method carries on after the removal: damage and combo are still counted for
                // this hit. Disabling the ball clears isShot, which Step tests after the strike to
                // avoid bouncing a ball that is gone.
                GameController.Instance.RemoveBall(this);
                break;
            case BallType.MysticPower:
                text = TextType.MysticPower;
                Effects.CreateMysticImpact(enemy.transform.position);
                GameController.Instance.RemoveBall(this);
                break;
            case BallType.Suriken:
                text = TextType.Black;
                Effects.CreateBallSpark(at, ballType);
                break;
            case BallType.Combat:
                Effects.CreateCombatHitFx(at);
                break;
            case BallType.Storm:
                text = TextType.CritDamage;
                Effects.CreateStormHitFx(at);
                break;
            case BallType.Fire:
                text = TextType.Fire;
                Effects.CreateFireHitFx(at);
                enemy.SetAttackedByFireBall();
                break;
            case BallType.Frozen:
                text = TextType.Frozen;
                Effects.CreateFrozenImpact(at);
                // The roll decides the freeze alone; the hit's damage follows either way.
                if (GameRandom.Percent() <= Skills.ChanceFrozen) enemy.SetFrozen();
                break;
            case BallType.LazerH:
            case BallType.LaserV:
                text = TextType.Lazer;
                Effects.CreateBallSpark(at, ballType);
                // Has no one-time flag, unlike the rocket, so each laser hit makes this call
                // again.
                this.StartRepeatedCall(ballType == BallType.LazerH ? (strikeLazerH ??= () => StrikeLazer(true)) : (strikeLazerV ??= () => StrikeLazer(false)),
                    Skills.SpecialCombo, StrikeInterval);
                break;
            case BallType.Instaskill:
                // Bosses are spared and take normal damage instead. A monster with no enemyBase
                // counts as no boss and can be killed.
                if (GameRandom.Percent() <= Skills.InstantSkillPercent && !(enemy.enemyBase?.isBoss ?? false))
                {
                    Effects.CreateInstantSkillImpact(at);
                    enemy.InstantDie();
                    damage = false;
                }
                break;
            case BallType.Lightning:
                text = TextType.Lightning;
                Effects.CreateLightningHitFx(at);
                // A ball already disabled still deals this hit but starts no repeats.
                if (isShot) this.StartRepeatedCall(strikeLightning ??= StrikeLightning, Skills.SpecialCombo, StrikeInterval);
                break;
            case BallType.Missile:
                text = TextType.Lightning;
                Effects.CreateBallSpark(at, ballType);
                if (canCreateRocket)
                {
                    // One rocket series per launch; CreateBall sets the flag again.
                    canCreateRocket = false;
                    this.StartRepeatedCall(launchRocket ??= LaunchRocket, Skills.SpecialCombo, StrikeInterval);
                }
                break;
            case BallType.Sniper:
                text = TextType.Fire;
                Effects.CreateSniperHitFx(at);
                break;
            case BallType.Split:
                Effects.CreateBallSpark(at, ballType);
                if (canSplit)
                {
                    // Cleared before spawning, so later hits of this ball make no more children.
                    // The children are created with splitting off, which keeps one split from
                    // growing without end.
                    canSplit = false;
                    SpawnSplit(at, SplitAngle);
                    SpawnSplit(at, -SplitAngle);
                }
                break;
            default:
                audioSource?.PlayOneShot(clipNormalBallTriggerEnemy, 0.7f);
                Effects.CreateBallSpark(at, ballType);
                break;
        }
        // The damage is worked out only when it is dealt, as GetBallDamage also shows words over
        // the monster.
        if (damage) enemy.AttackDamage(GetBallDamage(), text, false);
        // Counted for an instant kill too.
        ComboController.Instance.IncreaseCombo(this);
    }

    /// <summary>The damage this ball deals to <see cref="currentEnemyAttack"/>.</summary>
    public int GetBallDamage()
    {
        var player = PlayerController.Instance;
        int atk = player.GetATK();
        var enemy = currentEnemyAttack;
        float m = Multiplier(enemy, player);
        var itemSkills = ItemSkillController.Instance;
        // Normal balls are left out of the doubling; it works on the multiplier, before anything
        // is rounded.
        if (ballType != BallType.Normal && itemSkills.Has(ItemSkill.SpecialBallAttack100WhenHPFull)) m *= 2f;
        int r = GameRandom.Percent();
        // The fraction is cut off here, and later steps work on whole numbers: a multiplier of 1.5
        // with attack 25 gives 37.
        int d = (int)(m * atk);
        // A ball flagged as both last and first gets both ratios, multiplied together.
        if (isLastBall) d *= Skills.LastBallDamageRatio;
        if (isFirstBall) d *= Skills.FirstBallDamageRatio;
        Vector2 textAt = enemy != null ? enemy.transform.position + new Vector2(0, 0.4f) : transform.position;
        if (r <= 9) Effects.ShowWordOn(enemy, "Crit", textAt, TextType.CritDamage);
        // Added after the ratios and cut to a whole number: 57 gains 11 and becomes 68.
        if (itemSkills.Has(ItemSkill.SpecialBallIncrease20PercentDamage)) d += (int)(d * 0.2f);
        // A defender blocks from below: the ball's centre must be lower than the monster's, so
        // hits from above or level deal full damage.
        if (enemy?.enemyBase != null && enemy.enemyBase.isDefenderMonster && transform.position.Y < enemy.transform.position.Y)
        {
            Effects.ShowWordOn(enemy, "Blocked", textAt, TextType.BlockDamage);
            // Integer division, so 68 becomes 6 and anything under 10 becomes 0.
            return d / 10;
        }
        return d;
    }

    /// <summary>
    /// Combat falls with the height gap between monster and hero, Sniper grows with it, and both
    /// have a floor of 1. At a gap of 1.36 Combat gives 4 times CombatAtk, and from 5.36 up it
    /// gives 1. At a gap of 4.5 Sniper gives 3 times SniperAtk, and at 1.5 or less it gives 1.
    /// Suriken triples when the ball is above the monster.
    /// </summary>
    float Multiplier(Enemy enemy, PlayerController player)
    {
        var k = Skills;
        float heroY = player.playerBody != null ? player.playerBody.position.Y : player.transform.position.Y;
        // With no monster the ball's own height stands in, which also rules out the Suriken bonus.
        float enemyY = enemy != null ? enemy.transform.position.Y : transform.position.Y;
        return ballType switch
        {
            BallType.Bomb => k.BombAtk,
            BallType.MysticPower => k.MysticPowerAtk,
            BallType.Suriken => enemy != null && transform.position.Y > enemyY ? k.SurikenAtk * 3f : k.SurikenAtk,
            BallType.Combat => MathF.Max(k.CombatAtk * (CombatReach - (enemyY - heroY)), 1f),
            BallType.Storm => k.StormAtk,
            BallType.Fire => k.FireAtk,
            BallType.Frozen => k.FrozenAtk,
            BallType.LazerH or BallType.LaserV => k.LazerAtk,
            BallType.Instaskill => k.InstaskillAtk,
            BallType.Lightning => k.LightningAtk,
            BallType.Missile => k.MissileAtk,
            BallType.Sniper => MathF.Max(k.SniperAtk * (enemyY - heroY - SniperBand), 1f),
            BallType.Split => k.SplitAtk,
            BallType.Normal => k.NormalBallATK,
            _ => 1f,
        };
    }

    /// <summary>
    /// Takes a pooled ball, so CreateBall has to reset its old state before the ball joins the
    /// active ones.
    /// </summary>
    void SpawnSplit(Vector2 at, float degrees)
    {
        var go = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, at);
        var child = go.GetComponent<Ball>();
        // Turned from the launch direction, not the current one, so earlier bounces do not affect
        // where the children go.
        child.CreateBall(Turn(initDirection, degrees), BallType.Split, false);
        GameController.Instance.AddBallActive(child);
    }

    /// <summary>Turns a direction about the screen normal, counter-clockwise for positive degrees.</summary>
    public static Vector2 Turn(Vector2 d, float degrees)
    {
        // Turning (0, 1) by 15 degrees gives about (-0.26, 0.97): straight up leans left, and the
        // length is kept.
        float a = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    // The laser, lightning and missile strikes repeat on the ball: a ball back in the pool makes no more.
    // The delegates are made once per ball, so a strike started on every hit costs nothing.
    Action strikeLazerH, strikeLazerV, strikeLightning, launchRocket;

    void StrikeLazer(bool horizontal)
    {
        // Checked on every call, since these run after the hit and CreateBall clears the monster
        // when the ball is launched anew.
        if (currentEnemyAttack == null) return;
        Vector2 target = currentEnemyAttack.transform.position;
        if (horizontal) Effects.CreateLazerH(target);
        else Effects.CreateLazerV(target);
    }

    void StrikeLightning()
    {
        // Reads the position at each call, so the area follows a monster that has moved since the
        // hit.
        if (currentEnemyAttack != null) Effects.CreateLightningArea(currentEnemyAttack.transform.position);
    }

    void LaunchRocket()
    {
        // Starts from the ball, not the struck monster, and needs just some living enemy, so
        // rockets can still go out after the struck one dies.
        if (EnemyController.Instance.HasEnemyAlive()) Effects.CreateRocket(transform.position);
    }
}
