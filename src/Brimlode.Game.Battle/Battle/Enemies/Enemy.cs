using System.Collections;
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Enemies.Kinds;
using Brimlode.Game.Battle.Enemies.Projectiles;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>
/// A monster on the grid: its hit points and damage for this battle, the standard turn steps (melee from the
/// bottom row, a projectile), the one-row advance with the column check, and the status effects. Damage and
/// death live in the other parts of this class. Kinds specialise the virtual steps.
/// </summary>
public partial class Enemy : Component, IDamageable, IMoveable
{
    public const string EnemyTag = "Enemy";
    public const float RowHeight = 0.63f;
    /// <summary>How far above the bottom marker a monster still stands on the attack row.</summary>
    public const float LastTileReach = 0.5f;
    /// <summary>Where a melee leap lands, above the hero's position.</summary>
    public const float MeleeLandingAboveHero = 0.6f;

    public Transform enemyBody;
    public EnemyData enemyBase;
    public EnemyFx enemyFx;
    public EnemyView view;
    public int maskRaycast = BattleLayers.GridMask;
    public GameObject fxBeforeDie;
    public BoxCollider box;
    public float timePerTurn = 0.2f;
    public int maxHP, currentHP, damage;
    public int fireTurn, frozenTurn, stunTurn;
    public bool isDie, isMoveLate, moveSuccess, isAttacking, isHide;
    /// <summary>A hurt animation is playing (for 0.3 s after a hit); further hits do not restart it.</summary>
    // Game time in double, with the scheduler's tolerance, so the same hit ends its look on the same step however
    // long the game ran before the battle.
    public bool playAnim => Time.timeAsDouble < hurtEnds - 1e-7;
    double hurtEnds;
    public Template projectileTemplate = EnemyBullet.Template;
    public AudioSource audioSource;
    public string shotProjectileClip;
    /// <summary>The pop as a killed monster bursts.</summary>
    public string clipDie = GameSounds.KillPop;

    /// <summary>This monster's hit points changed: its number under it follows.</summary>
    public event Action<Enemy> hpChanged;

    bool turnReported = true;
    Action destroyHandler;
    /// <summary>Worn by the kinds that hide through a volley (ghost, phantom); its wiring follows this monster's life cycle.</summary>
    protected GhostVeil veil;
    readonly RaycastHit[] downHits = new RaycastHit[8];

    public bool IsHide => isHide;
    public int MaxHP { get => maxHP; set => maxHP = value; }
    public int CurrentHP { get => currentHP; set => currentHP = value; }
    public int Damage { get => damage; set => damage = value; }
    public int GetCurrentHP() => currentHP;
    public bool IsBoss => enemyBase != null && enemyBase.isBoss;
    public float HpFraction => maxHP > 0 ? (float)currentHP / maxHP : 0f;

    protected static bool HasItemSkill(ItemSkill skill) => ItemSkillController.Instance.Has(skill);

    public override void OnEnable()
    {
        destroyHandler ??= DestroyEnemy;
        NEventManager.AddListener(NGameEvent.ImpactAllEnemy, destroyHandler);
        veil?.Listen();
    }

    public override void OnDisable()
    {
        veil?.StopListening();
        NEventManager.RemoveListener(NGameEvent.ImpactAllEnemy, destroyHandler);
        // A tween left running would carry the pooled copy along when it is reused.
        transform.KillTweens();
        // Leaving the field counts as this monster's reports, so a phase never waits for it.
        if (GameController.HasInstance)
        {
            var state = GameController.Instance.gameState;
            if (!turnReported && state == GameState.EnemyTurn) TurnSuccess();
            if (!moveSuccess && state == GameState.Move) MoveSuccess();
        }
        turnReported = moveSuccess = true;
        if (EnemyController.HasInstance) EnemyController.Instance.listEnemyActive.Remove(this);
    }

    // ---- life cycle ----

    public void Create(EnemySpawnData data)
    {
        maxHP = currentHP = data.enemyHP;
        damage = data.enemyDamage;
        if (enemyBase.enemyType == EnemyType.LongRangeMonster && HasItemSkill(ItemSkill.LongRangeMonsterMinusDamage20Percent))
            damage -= (int)(damage * 0.2f);
        if (enemyBase.enemyType == EnemyType.CloseRangeMonster)
        {
            int r = (int)(damage * 0.2f);
            if (HasItemSkill(ItemSkill.CloseRangeMonsterMinusDamage20Percent)) damage -= r;
            if (HasItemSkill(ItemSkill.CloseRangeBossMinusDamage20Percent)) damage -= r;
        }
        damage = GuardianTalents.Reduce(damage, IsBoss, enemyBase.enemyType, PlayerDataManager.Instance.playerData);
        Reset();
        Spawn();
        if (IsBoss) PushOtherEnemies();
    }

    public virtual void Reset()
    {
        timePerTurn = enemyBase.timePerTurn;
        ResetEffect();
        fireTurn = frozenTurn = stunTurn = 0;
        if (box != null) box.enabled = true;
        isDie = isAttacking = isHide = false;
        hurtEnds = 0;
        turnReported = moveSuccess = true;
        if (enemyBody != null)
        {
            enemyBody.localRotation = 0f;
            enemyBody.localScale = Vector2.One;
        }
        fxBeforeDie?.SetActive(false);
        view?.Resume();
        view?.SetGhost(false);
        veil?.Reset();
        RaiseHpChanged();
    }

    public virtual void Spawn()
    {
        if (IsBoss && HasItemSkill(ItemSkill.Add50PercentHPWhenBossAppear))
        {
            var player = PlayerController.Instance;
            player.RegenHP((int)(player.playerStat.maxHP * 0.5f));
        }
        if (IsBoss) BossHPUI.Instance.ShowBossHP(maxHP);
        EnemyInforPanel.Instance.SpawnEnemy(enemyBase);
    }

    /// <summary>A boss lands on top of monsters: each is moved to its own free tile while any are left.</summary>
    void PushOtherEnemies()
    {
        var level = LevelController.Instance;
        var free = level.GetListPointMoveAvailable();
        var overlaps = new Collider[16];
        int n = Physics2D.OverlapCircle(transform.position, 0.5f, maskRaycast, overlaps);
        for (int i = 0; i < n; i++)
        {
            var other = overlaps[i].gameObject;
            if (other == gameObject || !other.CompareTag(EnemyTag) || free.Count == 0) continue;
            int pick = GameRandom.Range(0, free.Count);
            int index = free[pick];
            free.RemoveAt(pick);
            other.GetComponent<Enemy>()?.MoveToOtherPostion(index);
        }
    }

    public void MoveToOtherPostion(int index)
        => transform.TweenMove(LevelController.Instance.listMapTile[index].position, 0.3f);

    // ---- turn ----

    /// <summary>The coordinator expects a report from this monster in the enemy turn now starting.</summary>
    public void ExpectTurnReport() => turnReported = false;

    /// <summary>Still owes its report for this enemy turn: false once it has left the field, and for a pooled copy
    /// made into a new monster since the turn began (a newcomer waits for the next turn).</summary>
    public bool OwesTurnReport => !turnReported;

    /// <summary>The coordinator expects a report from this monster in the move phase now starting.</summary>
    public void ExpectMoveReport() => moveSuccess = false;

    public virtual void StartTurn()
    {
        veil?.Show();
        turnReported = false;
        moveSuccess = false;
        isHide = false;
        if (!CheckCanStartTurn()) TurnSuccess();
    }

    public bool CheckCanStartTurn() => frozenTurn <= 0 && stunTurn <= 0;

    public bool CheckAtLastTile() => transform.position.Y - LevelController.Instance.bottomPosition.Y <= LastTileReach;

    public virtual void Attack() { }

    public bool CheckCanAttack()
    {
        if (!HasItemSkill(ItemSkill.MonsterHas10PercentNotAttack)) return true;
        if (GameRandom.Percent() > 10) return true;
        Effects.EffectController.Instance.ShowTextDamage("Can't Attack", transform.position, Effects.TextType.MysticPower);
        return false;
    }

    public void TurnSuccess()
    {
        if (turnReported) return;
        turnReported = true;
        GameController.Instance.CountEnemyTurnSuccess();
    }

    /// <summary>Starts a turn's timed sequence; with the monster already gone the turn is reported instead.</summary>
    protected void Run(IEnumerator sequence)
    {
        if (isActiveAndEnabled) StartCoroutine(sequence);
        else TurnSuccess();
    }

    public virtual IEnumerator IEAttackMelee() => IELeapAtPlayer(MeleeLandingAboveHero);

    /// <summary>Leap at the hero, strike, and leave the field spent.</summary>
    protected IEnumerator IELeapAtPlayer(float landingAboveHero)
    {
        Trigger(EnemyAnim.Jump);
        var player = PlayerController.Instance;
        var target = new Vector2(player.transform.position.X, player.transform.position.Y + landingAboveHero);
        transform.TweenMove(target, 0.2f).OnComplete(() => Trigger(EnemyAnim.AttackMelee));
        yield return WaitForSecondCache.GetWFSCache(1f);
        player.TakeDamage(damage);
        yield return WaitForSecondCache.GetWFSCache(0.3f);
        TurnSuccess();
        Release();
    }

    public virtual IEnumerator IEAttackProjectTile() => IEShoot(null, 0.3f);

    /// <summary>Fire one projectile at the hero from <paramref name="muzzle"/> (or the body), then report.</summary>
    protected IEnumerator IEShoot(Transform muzzle, float windUp)
    {
        Trigger(EnemyAnim.AttackProjectile);
        PlayShotClip();
        yield return WaitForSecondCache.GetWFSCache(windUp);
        FireProjectile(muzzle);
        yield return WaitForSecondCache.GetWFSCache(0.3f);
        TurnSuccess();
    }

    protected void PlayShotClip()
    {
        if (shotProjectileClip != null) audioSource?.PlayOneShot(shotProjectileClip);
    }

    protected void FireProjectile(Transform muzzle)
    {
        Vector2 from = muzzle != null ? muzzle.position : transform.position;
        var go = NPoolController.Instance.GetPooledObject(projectileTemplate, from);
        go.GetComponent<EnemyBullet>().CreateBullet(damage);
    }

    public virtual void HealingHPToWeekleastEnemy()
    {
        var target = EnemyController.Instance.GetEnemyWithLowestHP();
        if (target == null)
        {
            TurnSuccess();
            return;
        }
        Trigger(EnemyAnim.CastSpell);
        this.StartDelayAction(() =>
        {
            if (target.isActiveAndEnabled && !target.isDie)
            {
                Effects.EffectController.Instance.ShowFxRegenHPEnemy(target);
                target.RegenHP(maxHP / 2);
            }
            TurnSuccess();
        }, 0.5f);
    }

    // ---- move ----

    public bool CheckMove(List<GameObject> listChecked)
    {
        if (frozenTurn > 0 || stunTurn > 0 || CheckAtLastTile()) return false;
        int n = Physics2D.RaycastAll(transform.position, -Vector2.UnitY, 0.65f, maskRaycast, downHits);
        for (int i = 0; i < n; i++)
        {
            var other = downHits[i].collider.gameObject;
            if (other == gameObject || listChecked.Contains(other)) continue;
            listChecked.Add(other);
            if (other.CompareTag(EnemyTag) && (other.GetComponent<Enemy>()?.IsBoss ?? false)) return false;
            var moveable = other.GetComponent<IMoveable>();
            if (moveable != null && !moveable.CheckMove(listChecked)) return false;
        }
        return true;
    }

    public virtual void Move()
    {
        if (CheckAtLastTile())
        {
            isAttacking = true;
            MoveSuccess();
            return;
        }
        Trigger(EnemyAnim.Move);
        this.StartDelayAction(() =>
            transform.TweenMoveY(transform.position.Y - RowHeight, 1f).OnComplete(() =>
            {
                Trigger(EnemyAnim.Idle);
                MoveSuccess();
            }), 0.1f);
    }

    public virtual void MoveSuccess()
    {
        if (moveSuccess) return;
        moveSuccess = true;
        GameController.Instance.CountEnemyMoveSuccess();
    }

    public void Trigger(string name) => view?.Trigger(name);

    void RaiseHpChanged()
    {
        hpChanged?.Invoke(this);
        if (IsBoss && BossHPUI.HasInstance) BossHPUI.Instance.UpdateBossHeathUI(currentHP, HpFraction);
    }
}
