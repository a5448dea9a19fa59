using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle;

/// <summary>
/// Counts the strikes of one volley and, whenever the count reaches a multiple of a combo kind's threshold, launches
/// as many attacks of that kind as its level. Attacks run on this controller and outlive the volley's reset.
/// </summary>
public sealed class ComboController : NSingleton<ComboController>
{
    public int currentCombo;
    public GameObject ComboObj;
    public Label textCombo;

    static SkillConfig Config => SkillController.Instance.skillConfig;
    static EffectController Fx => EffectController.Instance;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        var root = UIBuilder.Root("Combo", Hud.HudParts.HudLayer);
        root.transform.SetParent(transform, false);
        // In the top row beside the round counter: over the field it would hide the top-left monsters.
        var panel = UIBuilder.Panel(root, "ComboObj").Anchor(Anchors.Top).Size(116, 120).Pos(196, 40);
        panel.blocksRaycasts = false;
        UIBuilder.Label(panel, "COMBO", 24, "Caption").Anchor(Anchors.Top).Size(110, 36).Pos(0, 10).color = UIStyle.TextWarning;
        textCombo = Hud.HudParts.Text(panel, "", 44, "Count").Anchor(Anchors.Bottom).Size(110, 70).Pos(0, -8);
        textCombo.AddComponent<ShowAnim>();
        ComboObj = panel.gameObject;
        ComboObj.SetActive(false);
    }

    /// <summary>Joins the HUD's top row, so it keeps its place in the row at every interface size.</summary>
    public override void Start()
    {
        if (ComboObj != null && Hud.GameUIController.HasInstance && Hud.GameUIController.Instance.topRow != null)
            ComboObj.transform.SetParent(Hud.GameUIController.Instance.topRow.transform, false);
    }

    public void IncreaseCombo(Ball ball)
    {
        if (ComboObj != null && !ComboObj.ActiveSelf) ComboObj.SetActive(true);
        currentCombo += 1;
        if (textCombo != null)
        {
            // Off and on again so its pop-in replays with every strike.
            textCombo.gameObject.SetActive(false);
            textCombo.text = NumberText.Times(currentCombo);
            textCombo.gameObject.SetActive(true);
        }
        foreach (var attack in Attacks)
        {
            if (attack.notForSplitBalls && ball.ballType == BallType.Split) continue;
            int need = attack.need(Config);
            if (attack.level(Config) < 1 || need <= 0 || currentCombo % need != 0) continue;
            // The level is read again before each start: an attack may change the skills in between.
            for (int i = 0; i < attack.level(Config); i++) StartCoroutine(attack.start(this, ball));
        }
    }

    /// <summary>
    /// Each combo kind: its level and threshold in the skills, and its attack. Static, so counting a strike makes no
    /// delegates; the shadow clone copies the striking ball, which no split ball does.
    /// </summary>
    static readonly (Func<SkillConfig, int> level, Func<SkillConfig, int> need, Func<ComboController, Ball, IEnumerator> start, bool notForSplitBalls)[] Attacks =
    {
        (c => c.LightningCombo, c => c.ComboLightningNeed, (me, _) => me.IELightning(), false),
        (c => c.LazerCombo, c => c.ComboLazerNeed, (me, _) => me.IELazer(), false),
        (c => c.FrozenCombo, c => c.ComboFrozenNeed, (me, _) => me.IEFrozen(), false),
        (c => c.FireCombo, c => c.ComboFireNeed, (me, _) => me.IEFire(), false),
        (c => c.BombCombo, c => c.ComboBombNeed, (me, _) => me.IEBomb(), false),
        (c => c.MysitcCombo, c => c.ComboMysticNeed, (me, _) => me.IEMystic(), false),
        (c => c.ShadowCombo, c => c.ComboShadowNeed, (me, ball) => me.IEShadowClone(ball), true),
        (c => c.RocketCombo, c => c.ComboRocketNeed, (_, _) => IERocket(), false),
    };

    public void ResetCombo()
    {
        currentCombo = 0;
        ComboObj?.SetActive(false);
    }

    static int Atk => PlayerController.Instance.GetATK();
    public int GetDamageLightning() => (int)(Config.LightningAtk * Atk);
    public int GetDamageFrozen() => (int)(Config.FrozenAtk * Atk);
    public int GetDamageFire() => (int)(Config.FireAtk * Atk);
    public int GetDamageMysitc() => (int)(Config.MysticPowerAtk * Atk);

    static Enemy RandomEnemy() => EnemyController.Instance.GetRandomEnemy();

    IEnumerator IELightning()
    {
        var enemy = RandomEnemy();
        if (enemy == null) yield break;
        Fx.CreateLightningCombo(enemy.transform.position);
        yield return WaitForSecondCache.GetWFSCache(0.3f);
        enemy.AttackDamage(GetDamageLightning(), TextType.Lightning, false);
    }

    IEnumerator IELazer()
    {
        var enemy = RandomEnemy();
        if (enemy == null) yield break;
        Fx.CreateLazerV(enemy.transform.position);
        yield return WaitForSecondCache.GetWFSCache(0.1f);
    }

    IEnumerator IEFrozen()
    {
        var enemy = RandomEnemy();
        if (enemy == null) yield break;
        Fx.CreateFrozenCombo(enemy.transform.position);
        yield return WaitForSecondCache.GetWFSCache(0.4f);
        enemy.SetFrozen();
        enemy.AttackDamage(GetDamageFrozen(), TextType.Frozen, false);
    }

    IEnumerator IEFire()
    {
        var enemy = RandomEnemy();
        if (enemy == null) yield break;
        Fx.CreateFireCombo(enemy.transform.position);
        yield return WaitForSecondCache.GetWFSCache(0.4f);
        enemy.SetAttackedByFireBall();
        enemy.AttackDamage(GetDamageFire(), TextType.Fire, false);
    }

    IEnumerator IEBomb()
    {
        var enemy = RandomEnemy();
        if (enemy == null) yield break;
        Fx.CreateBombCombo(enemy.transform.position);
        yield return WaitForSecondCache.GetWFSCache(0.1f);
    }

    IEnumerator IEMystic()
    {
        var enemy = RandomEnemy();
        if (enemy == null) yield break;
        Fx.CreateMysticCombo(enemy.transform.position);
        yield return WaitForSecondCache.GetWFSCache(0.4f);
        enemy.AttackDamage(GetDamageMysitc(), TextType.MysticPower, false);
    }

    static IEnumerator IERocket()
    {
        yield return WaitForSecondCache.GetWFSCache(0.1f);
        Fx.CreateRocket(PlayerController.Instance.playerBody.position);
    }

    IEnumerator IEShadowClone(Ball ball)
    {
        Vector2 at = ball.transform.position;
        float rotation = ball.transform.rotation;
        yield return WaitForSecondCache.GetWFSCache(0.1f);
        // A battle decided in the meantime has switched its balls off; a clone must not start flying again.
        if (GameController.Instance.gameState == GameState.GameOver) yield break;
        Log.Info("Create shadow clone");
        var clone = NPoolController.Instance.GetPooledObject(PlayerController.Instance.ballTemplate, at, rotation).GetComponent<Ball>();
        clone.CreateBall(ball.direction, ball.ballType, true);
        GameController.Instance.AddBallActive(clone);
    }
}
