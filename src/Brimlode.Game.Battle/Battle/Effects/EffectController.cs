using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// Places every battle effect from the pool: hit flashes, combo bursts, the area strikes (lightning, lasers, bombs),
/// lava pools, meteors, homing rockets, the death-skill sequences and the floating texts. Sequences and repeats run
/// on this controller, so they outlive the monster or ball that started them.
/// </summary>
public sealed class EffectController : NSingleton<EffectController>
{
    /// <summary>
    /// A chain of repeats ends by chance at the first failed roll; only a sure chance (100) would never end, so this
    /// cap, far beyond what any lesser chance reaches, is a safety stop rather than a rule.
    /// </summary>
    public const int MaxRepeats = 50;
    public const float RepeatDelay = 0.2f, RocketInterval = 0.5f, DeathInterval = 0.2f;

    public Template textTemplate = BattleTemplates.FloatingText;
    public Template flashTemplate = EffectTemplates.Flash;
    public Template lightningAreaTemplate = EffectTemplates.LightningArea;
    public Template lightningBoltTemplate = EffectTemplates.Bolt;
    public Template lazerHTemplate = EffectTemplates.LazerH, lazerVTemplate = EffectTemplates.LazerV;
    public Template bombAreaTemplate = EffectTemplates.BombArea, bombComboTemplate = EffectTemplates.BombCombo;
    public Template rocketTemplate = EffectTemplates.Rocket;
    public Template meteorTemplate = EffectTemplates.Meteor;
    public Template lavaTemplate = EffectTemplates.Lava;

    static readonly Color Ice = Color.FromHex("#8BE3FF"), FireOrange = Color.FromHex("#FF7A1A"), Bad = Color.FromHex("#FF4D4D"),
        Mystic = Color.FromHex("#F25CD8"), Spark = Color.FromHex("#FFE14D"), Smoke = Color.FromHex("#B8C2D9"), Good = Color.FromHex("#00FF77");

    // ---- Floating texts ----

    public void ShowTextDamage(string txt, Vector2 position, TextType textType)
        => Text(txt, position, textType, textType == TextType.MysticPower ? 1.5f : 1f);

    /// <summary>
    /// A hit's damage over <paramref name="target"/>: added to the number it already shows when the last hit was
    /// moments ago, else a number of its own.
    /// </summary>
    public void ShowDamageNumber(object target, int amount, Vector2 position, TextType textType)
    {
        if (FloatingText.TryMerge(target, amount, textType))
        {
            FloatingText.Jitter();
            return;
        }
        Text(NumberText.Of(amount), position, textType, textType == TextType.MysticPower ? 1.5f : 1f).CountFor(target, amount);
    }

    /// <summary>A word over <paramref name="target"/> ("Crit", "Blocked"); said again moments later, the one showing is renewed.</summary>
    public void ShowWordOn(object target, string txt, Vector2 position, TextType textType)
    {
        if (FloatingText.TryRenew(target, txt, textType))
        {
            FloatingText.Jitter();
            return;
        }
        Text(txt, position, textType, 1f).SayFor(target);
    }

    public void ShowTextRegenHp(string txt, Vector2 position, TextType textType) => Text(txt, position, textType, 1f);

    FloatingText Text(string txt, Vector2 position, TextType textType, float scale)
    {
        var go = NPoolController.Instance.GetPooledObject(textTemplate, position);
        go.transform.localScale = new Vector2(scale);
        var text = go.GetComponent<FloatingText>();
        text.SetUp(txt, position, textType);
        return text;
    }

    // ---- Flashes and bursts ----

    public void CreateMysticImpact(Vector2 p) => Flash(p, EffectLooks.Spark, Mystic, 0.3f, 1.1f, 0.3f);
    public void CreateFrozenImpact(Vector2 p) => Flash(p, EffectLooks.Shard, Ice, 0.3f, 0.7f, 0.3f);
    public void CreateInstantSkillImpact(Vector2 p) => Flash(p, EffectLooks.Spark, Color.FromHex("#8B1E2D"), 0.4f, 1.2f, 0.35f);
    public void CreateRocketImpact(Vector2 p) => Flash(p, EffectLooks.Smoke, FireOrange, 0.3f, 0.9f, 0.35f);
    public void CreateLightningHitFx(Vector2 p) => Flash(p, EffectLooks.Spark, Spark, 0.2f, 0.6f, 0.2f);
    public void CreateSniperHitFx(Vector2 p) => Flash(p, EffectLooks.Spark, BattleLooks.BallColor(Balls.BallType.Sniper), 0.2f, 0.6f, 0.2f);
    public void CreateFireHitFx(Vector2 p) => Flash(p, EffectLooks.Spark, FireOrange, 0.2f, 0.6f, 0.2f);
    public void CreateCombatHitFx(Vector2 p) => Flash(p, EffectLooks.Spark, BattleLooks.BallColor(Balls.BallType.Combat), 0.2f, 0.6f, 0.2f);
    public void CreateStormHitFx(Vector2 p) => Flash(p, EffectLooks.Spark, BattleLooks.BallColor(Balls.BallType.Storm), 0.2f, 0.6f, 0.2f);
    public void CreateEnemyBloodFx(Vector2 p) => Flash(p, EffectLooks.Smoke, Bad.WithAlpha(0.7f), 0.15f, 0.4f, 0.2f);
    public void CreateFrozenCombo(Vector2 p) => Flash(p, EffectLooks.Shard, Ice, 0.5f, 1.4f, 0.45f);
    public void CreateFireCombo(Vector2 p) => Flash(p, EffectLooks.Spark, FireOrange, 0.5f, 1.4f, 0.45f);
    public void CreateMysticCombo(Vector2 p) => Flash(p, EffectLooks.Spark, Mystic, 0.5f, 1.4f, 0.45f);
    public void CreateEnemyDieFx(Vector2 p) => Flash(p, BattleLooks.Ring, Color.FromHex("#FFD23F"), 0.3f, 1f, 0.35f);
    public void ShowFxBrickIce(Vector2 p) => Flash(p, EffectLooks.Shard, Ice, 0.6f, 0.2f, 0.3f);
    public void CreateSpawnFx(Vector2 p) => Flash(p, EffectLooks.Smoke, Smoke, 0.3f, 0.9f, 0.35f);
    public void ShowFxRegenHPEnemy(Enemy enemy) => Flash(enemy.transform.position, EffectLooks.Heal, Good, 0.2f, 0.6f, 0.5f);
    public void CreateSmokeTrail(Vector2 p) => Flash(p, EffectLooks.Smoke, Smoke.WithAlpha(0.6f), 0.12f, 0.28f, 0.3f);

    /// <summary>Sparks in the ball's own colour where it strikes, for the kinds whose hit has no effect of its own.</summary>
    public void CreateBallSpark(Vector2 p, Balls.BallType kind) => Flash(p, EffectLooks.Spark, BattleLooks.BallColor(kind), 0.12f, 0.38f, 0.12f);

    void Flash(Vector2 p, string sprite, Color color, float fromSize, float toSize, float life)
        => NPoolController.Instance.GetPooledObject(flashTemplate, p).GetComponent<EffectFlash>().Play(sprite, color, fromSize, toSize, life);

    // ---- Area strikes ----

    public void CreateLightningCombo(Vector2 p)
    {
        Flash(p, EffectLooks.Spark, Spark, 0.5f, 1.4f, 0.45f);
        Lightning(p);
    }

    public void CreateLightningArea(Vector2 p) => LightningAt(p, 0);

    void LightningAt(Vector2 p, int repeat)
    {
        Lightning(p);
        if (RollsRepeat(repeat)) RepeatLightning(p, repeat + 1);
    }

    LightningArea Lightning(Vector2 p)
    {
        var area = NPoolController.Instance.GetPooledObject(lightningAreaTemplate, p).GetComponent<LightningArea>();
        area.CreateLightning();
        return area;
    }

    public void CreateLazerH(Vector2 enemyPostion) => LazerAt(new Vector2(0, enemyPostion.Y), lazerHTemplate, 0);
    public void CreateLazerV(Vector2 enemyPostion) => LazerAt(new Vector2(enemyPostion.X, 0), lazerVTemplate, 0);

    void LazerAt(Vector2 p, Template template, int repeat)
    {
        NPoolController.Instance.GetPooledObject(template, p).GetComponent<Lazer>().Fire();
        if (RollsRepeat(repeat)) RepeatLazer(p, template, repeat + 1);
    }

    // The repeats are made in methods of their own: a closure over a method's parameters is allocated on every call
    // of that method, even when it is not needed.
    void RepeatLightning(Vector2 p, int repeat) => this.StartDelayAction(() => LightningAt(p, repeat), RepeatDelay);
    void RepeatLazer(Vector2 p, Template template, int repeat) => this.StartDelayAction(() => LazerAt(p, template, repeat), RepeatDelay);

    /// <summary>Whether a strike goes again, asked before the repeat is made.</summary>
    bool RollsRepeat(int repeat)
        => repeat < MaxRepeats && SkillController.Instance.skillConfig.DoubleEffectChance > GameRandom.Percent();

    public void CreateBombArea(Vector2 bulletPosition)
        => NPoolController.Instance.GetPooledObject(bombAreaTemplate, bulletPosition).GetComponent<BombArea>().CreateBomb();

    /// <summary>The combo's bomb: a burst and a bomb area that explodes by itself as it appears.</summary>
    public void CreateBombCombo(Vector2 enemyPosition)
    {
        Flash(enemyPosition, EffectLooks.Spark, Bad, 0.5f, 1.4f, 0.45f);
        NPoolController.Instance.GetPooledObject(bombComboTemplate, enemyPosition);
    }

    public Lava CreateLava(Vector2 position) => NPoolController.Instance.GetPooledObject(lavaTemplate, position).GetComponent<Lava>();

    /// <summary>A meteor on its spot; it strikes when told to (<see cref="Meteor.Attack"/>).</summary>
    public Meteor CreateMeteor(Vector2 position) => NPoolController.Instance.GetPooledObject(meteorTemplate, position).GetComponent<Meteor>();

    public void CreateLightningBolt(Vector2 from, Vector2 to)
        => NPoolController.Instance.GetPooledObject(lightningBoltTemplate, from).GetComponent<NLightning>().Create(from, to);

    // ---- Rockets and death skills ----

    public void CreateRocket(Vector2 initPosititon) => StartCoroutine(IECreateRocket(1, initPosititon));

    public IEnumerator IECreateRocket(int number, Vector2 initPosititon)
    {
        for (int i = 0; i < number; i++)
        {
            var target = EnemyController.Instance.GetEnemyWithLowestHP();
            if (target != null)
            {
                int damage = (int)(SkillController.Instance.skillConfig.MissileAtk * PlayerController.Instance.GetATK());
                NPoolController.Instance.GetPooledObject(rocketTemplate, initPosititon).GetComponent<Rocket>().CreateRocket(target, damage);
            }
            yield return WaitForSecondCache.GetWFSCache(RocketInterval);
        }
    }

    public void CreateDeathLazer(Vector2 position) => StartCoroutine(IEDeathLazer(position));
    public void CreateDeathLightning(Vector2 position) => StartCoroutine(IEDeathLightning(position));
    public void CreateDeathMissile(Vector2 position) => StartCoroutine(IEDeathMissile(position));

    // The counts are read at every step: a level gained while a sequence runs lengthens it.
    IEnumerator IEDeathLazer(Vector2 position)
    {
        for (int k = 1; k <= SkillController.Instance.skillConfig.DeathLazer; k++)
        {
            yield return WaitForSecondCache.GetWFSCache(DeathInterval);
            CreateLazerH(position);
        }
    }

    IEnumerator IEDeathLightning(Vector2 position)
    {
        for (int k = 1; k <= SkillController.Instance.skillConfig.DeathLightning; k++)
        {
            yield return WaitForSecondCache.GetWFSCache(DeathInterval);
            CreateLightningArea(position);
        }
    }

    IEnumerator IEDeathMissile(Vector2 position)
    {
        for (int k = 1; k <= SkillController.Instance.skillConfig.DeathMissile; k++)
        {
            CreateRocket(position);
            yield return WaitForSecondCache.GetWFSCache(DeathInterval);
        }
    }

    // ---- Status marks the effects leave ----

    /// <summary>Lightning with the stunning equipment skill: one strike in ten (a draw of at most 10) stuns.</summary>
    public static void TryStun(Enemy enemy)
    {
        if (!ItemSkillController.Instance.Has(ItemSkill.LightningHas10PercentStuntMonster) || GameRandom.Percent() > 10) return;
        Instance.ShowTextDamage("Stun", enemy.transform.position, TextType.InstantKill);
        enemy.SetStun();
    }
}
