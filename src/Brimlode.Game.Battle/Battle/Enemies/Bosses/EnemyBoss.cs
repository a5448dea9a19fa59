using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>
/// A boss: counts its turns, faces the hero, shoots by default, and changes place in one of four ways — jump,
/// teleport or fly to a free boss point, or step forward.
/// </summary>
public abstract class EnemyBoss : Enemy
{
    /// <summary>A boss this close to the bottom marker is on its last row.</summary>
    public const float LastRowReach = 1.2f;
    public const float ForwardStep = 1.257433f;
    public const float MoveDelay = 1.2f;

    public int turn;
    public string bossAppearClip;
    readonly Collider[] overlapBuffer = new Collider[8];

    public override void Reset()
    {
        base.Reset();
        isAttacking = true;
    }

    public override void Spawn()
    {
        base.Spawn();
        if (bossAppearClip != null) audioSource?.PlayOneShot(bossAppearClip);
    }

    public override void StartTurn()
    {
        base.StartTurn();
        turn += 1;
    }

    public override void Attack()
    {
        if (CheckCanAttack()) Run(IEAttackProjectTile());
        else TurnSuccess();
    }

    public override void Move() => MoveJump();

    public virtual void MoveJump() => StartMove(IEMoveToBossPoint(EnemyAnim.Jump, true, 1f, null));

    public void MoveTelePort() => StartMove(IEMoveToBossPoint(EnemyAnim.MoveTeleport, false, 0.5f, null));

    public void MoveFly() => StartMove(IEMoveToBossPoint(null, false, 0.5f, null));

    public void MoveForward()
    {
        if (!CheckCanStartTurn() || CheckLastTileBoss() || !CheckCanMoveToPosition(transform.position - new Vector2(0, ForwardStep)))
        {
            MoveSuccess();
            return;
        }
        Trigger(EnemyAnim.Move);
        this.StartDelayAction(() =>
            transform.TweenMoveY(transform.position.Y - ForwardStep, 1.5f).OnComplete(() =>
            {
                Trigger(EnemyAnim.Idle);
                MoveSuccess();
            }), 0.1f);
    }

    /// <summary>Starts a move sequence; a frozen or stunned boss, or one already gone, reports at once.</summary>
    protected void StartMove(IEnumerator sequence)
    {
        if (!CheckCanStartTurn() || !isActiveAndEnabled) MoveSuccess();
        else StartCoroutine(sequence);
    }

    /// <summary>Wait, pick a free boss point, and get there by a hop or a straight glide.</summary>
    protected IEnumerator IEMoveToBossPoint(string trigger, bool hop, float duration, Action onLanded)
    {
        yield return WaitForSecondCache.GetWFSCache(MoveDelay);
        var points = LevelController.Instance.GetListMovePointAvailableForBoss();
        if (points.Count == 0)
        {
            MoveSuccess();
            yield break;
        }
        var to = points[GameRandom.Range(0, points.Count)].position;
        if (trigger != null) Trigger(trigger);
        Action landed = () =>
        {
            onLanded?.Invoke();
            MoveSuccess();
        };
        if (hop) transform.TweenJump(to, 2f, 1, duration).OnComplete(landed);
        else transform.TweenMove(to, duration).OnComplete(landed);
    }

    public bool CheckLastTileBoss() => transform.position.Y - LevelController.Instance.bottomPosition.Y <= LastRowReach;

    public bool CheckCanMoveToPosition(Vector2 position)
    {
        int n = Physics2D.OverlapCircle(position, 0.25f, maskRaycast, overlapBuffer);
        for (int i = 0; i < n; i++)
        {
            if (overlapBuffer[i].gameObject == gameObject) continue;
            Log.Info("Boss blocked by " + overlapBuffer[i].gameObject.name);
            return false;
        }
        return true;
    }

    /// <summary>Leans the body toward the hero.</summary>
    public void RotationToPlayer()
    {
        if (enemyBody == null) return;
        Vector2 d = (Vector2)transform.position - (Vector2)PlayerController.Instance.transform.position;
        if (d.LengthSquared() == 0) return;
        float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        enemyBody.localRotation = (a - 90f) * 0.5f;
    }

    public void ResetInitRotation()
    {
        if (enemyBody != null) enemyBody.localRotation = 0f;
    }
}
