/*
 * GameController counts reports from the monsters, so each StartTurn must lead to one TurnSuccess
 * and each move phase to one MoveSuccess. The flags turnReported and moveSuccess make repeated
 * reports harmless, and OnDisable sends whichever report is still owed when a monster leaves
 * early. Damage runs from AttackDamage to Die, which takes the monster off the controller and
 * returns it to the pool. Create must run on each reuse, since it resets the state left by the
 * previous life.
 */
using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>
/// A monster on the grid: its hit points and damage for this battle, its turn (melee from the bottom row),
/// the one-row advance with the column check, damage and death. Kinds specialise the virtual steps.
/// </summary>
public class Enemy : Component, IDamageable, IMoveable
{
    public const string EnemyTag = "Enemy";
    public const float RowHeight = 0.63f;

    public EnemyData enemyBase;
    public EnemyView view;
    public int maskRaycast = BattleLayers.GridMask;
    public float timePerTurn = 0.2f;
    public int maxHP, currentHP, damage;
    public int fireTurn, frozenTurn, stunTurn;
    public bool isDie, moveSuccess, isAttacking, isHide;
    bool turnReported;
    Action destroyHandler;
    /// <summary>
    /// Each monster needs its own buffer, because CheckMove calls into other monsters while still
    /// looping over these hits.
    /// </summary>
    readonly RaycastHit[] downHits = new RaycastHit[8];

    public bool IsHide => isHide;

    public override void OnEnable()
    {
        destroyHandler ??= DestroyEnemy;
        NEventManager.AddListener(NGameEvent.ImpactAllEnemy, destroyHandler);
    }

    public override void OnDisable()
    {
        NEventManager.RemoveListener(NGameEvent.ImpactAllEnemy, destroyHandler);
        // Leaving the field mid-turn still counts as the monster's report, so the turn never stalls.
        if (!turnReported && GameController.HasInstance && GameController.Instance.gameState == GameState.EnemyTurn) TurnSuccess();
        if (!moveSuccess && GameController.HasInstance && GameController.Instance.gameState == GameState.Move) MoveSuccess();
        EnemyController.Instance.listEnemyActive.Remove(this);
    }

    public virtual void Create(EnemySpawnData data)
    {
        Reset();
        maxHP = Math.Max(1, data.enemyHP);
        currentHP = maxHP;
        damage = data.enemyDamage;
        view?.SetHp(currentHP, maxHP);
    }

    /// <summary>
    /// Both report flags start as true, meaning nothing is owed, so a monster disabled before its
    /// first turn or move adds nothing to the counts.
    /// </summary>
    public virtual void Reset()
    {
        timePerTurn = enemyBase?.timePerTurn ?? 0.2f;
        fireTurn = frozenTurn = stunTurn = 0;
        isDie = moveSuccess = isAttacking = isHide = false;
        turnReported = true;
        moveSuccess = true;
    }

    public bool CheckCanStartTurn() => frozenTurn <= 0 && stunTurn <= 0;

    /// <summary>
    /// The 0.5 margin is smaller than RowHeight, so a monster one full row (0.63) above
    /// bottomPosition does not count as being there.
    /// </summary>
    public bool CheckAtLastTile() => transform.position.Y - LevelController.Instance.bottomPosition.Y <= 0.5f;

    public virtual void StartTurn()
    {
        turnReported = false;
        moveSuccess = false;
        isHide = false;
        if (!CheckCanStartTurn()) { TurnSuccess(); return; }
        if (CheckAtLastTile()) StartCoroutine(IEAttackMelee());
        else TurnSuccess();
    }

    public void TurnSuccess()
    {
        if (turnReported) return;
        turnReported = true;
        GameController.Instance.CountEnemyTurnSuccess();
    }

    /// <summary>
    /// The leap takes 0.2 s, the hit lands at 1 s and the monster leaves at 1.3 s. The turn is
    /// reported before Release, so the OnDisable that follows finds nothing owed and does not count
    /// it twice.
    /// </summary>
    protected virtual IEnumerator IEAttackMelee()
    {
        view?.Trigger("Jump");
        var player = PlayerController.Instance;
        var target = new Vector2(player.transform.position.X, player.transform.position.Y + 0.6f);
        transform.TweenMove(target, 0.2f).OnComplete(() => view?.Trigger("AttackMelee"));
        yield return WaitForSecondCache.GetWFSCache(1f);
        player.TakeDamage(damage);
        yield return WaitForSecondCache.GetWFSCache(0.3f);
        TurnSuccess();
        Release();
    }

    /// <summary>The monster is spent after its melee hit: it leaves without dying.</summary>
    public void Release()
    {
        EnemyController.Instance.RemoveEnemy(this);
        NPoolController.Instance.ReleasePooledObject(gameObject);
        NEventManager.CallEvent(NGameEvent.EnemyDie);
    }

    /// <summary>
    /// Opens the move phase: while moveSuccess is still true, MoveSuccess returns without counting.
    /// </summary>
    public void BeginMovePhase() => moveSuccess = false;

    /// <summary>
    /// Looks 0.65 down, just over one row, and asks whatever is below whether it can move too, so
    /// the answer travels up the column. If A stands on B and B on a frozen C, C answers false and
    /// so do B and A. A boss below blocks without being asked. The shared listChecked keeps the
    /// walk from asking the same object twice.
    /// </summary>
    public virtual bool CheckMove(List<GameObject> listChecked)
    {
        if (frozenTurn > 0 || stunTurn > 0 || CheckAtLastTile()) return false;
        int n = Physics2D.RaycastAll(transform.position, -Vector2.UnitY, 0.65f, maskRaycast, downHits);
        for (int i = 0; i < n; i++)
        {
            var other = downHits[i].collider.gameObject;
            if (other == gameObject || listChecked.Contains(other)) continue;
            listChecked.Add(other);
            var enemy = other.GetComponent<Enemy>();
            if (other.CompareTag(EnemyTag) && enemy?.enemyBase != null && enemy.enemyBase.isBoss) return false;
            var moveable = other.GetComponent<IMoveable>();
            if (moveable != null && !moveable.CheckMove(listChecked)) return false;
        }
        return true;
    }

    public virtual void Move()
    {
        // On the last tile there is no row left to enter, so the move is reported at once.
        // Elsewhere the report comes after the 0.1 s delay and the 1 s slide.
        if (CheckAtLastTile())
        {
            isAttacking = true;
            MoveSuccess();
            return;
        }
        view?.Trigger("Move");
        this.StartDelayAction(() =>
            transform.TweenMoveY(transform.position.Y - RowHeight, 1f).OnComplete(() =>
            {
                view?.Trigger("Idle");
                MoveSuccess();
            }), 0.1f);
    }

    public virtual void MoveSuccess()
    {
        if (moveSuccess) return;
        moveSuccess = true;
        GameController.Instance.CountEnemyMoveSuccess();
    }

    /// <summary>
    /// Dead, hidden or inactive monsters ignore the hit. Negative damage counts as 0 and still
    /// shows a number, and hit points stop at zero: 10 less 25 leaves 0. A crit's text style
    /// replaces the one passed in. Die comes last because it gives the object back to the pool.
    /// </summary>
    public virtual void AttackDamage(int damageTaken, TextType textType, bool isCrit)
    {
        if (isDie || isHide || !gameObject.activeInHierarchy) return;
        int dealt = Math.Max(0, damageTaken);
        currentHP = (int)Math.Max(0, (long)currentHP - dealt);
        EffectController.Instance.ShowTextDamage(dealt.ToString(), transform.position, isCrit ? TextType.CritDamage : textType);
        view?.Trigger("TakeDamage");
        view?.SetHp(currentHP, maxHP);
        if (currentHP <= 0) Die();
    }

    public void AttackFromOtherEnemy(int damageTaken, TextType textType, bool isCrit) => AttackDamage(damageTaken, textType, isCrit);

    public virtual void Die()
    {
        // Several hits can land on one monster, so this guard keeps the drop and the kill event to
        // one per life.
        if (isDie) return;
        isDie = true;
        GameController.Instance.lastEnemyDiePosition = transform.position;
        EnemyController.Instance.RemoveEnemy(this);
        DropController.Instance.Drop(transform.position);
        NEventManager.CallEvent(NGameEvent.EnemyDie);
        EffectController.Instance.CreateEnemyDieFx(transform.position);
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    /// <summary>A boss has died: every other monster vanishes, with no drops and no kill event.</summary>
    public void DestroyEnemy()
    {
        if (enemyBase != null && enemyBase.isBoss) return;
        // It leaves the active list now, but the object stays for 1 s to play its death before the
        // puff and release.
        EnemyController.Instance.listEnemyActive.Remove(this);
        this.StartDelayAction(() => view?.Trigger("Die"), 0.1f);
        this.StartDelayAction(() =>
        {
            EffectController.Instance.CreateSpawnFx(transform.position);
            NPoolController.Instance.ReleasePooledObject(gameObject);
        }, 1f);
    }

    // Status ticks at the start of the player's turn.
    public virtual void AttackedByFire() { }

    public void UnlockFrozen()
    {
        if (frozenTurn > 0) frozenTurn--;
    }

    public void UnLockStun()
    {
        if (stunTurn > 0) stunTurn--;
    }
}
