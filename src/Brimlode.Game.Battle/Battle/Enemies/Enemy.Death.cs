using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>Leaving the field: killed (with its side effects), spent after a melee strike, or swept away by a boss's death.</summary>
public partial class Enemy
{
    /// <summary>How long a dead boss lingers before its death effect.</summary>
    public const float BossLinger = 2f;

    public virtual void Die()
    {
        if (isDie) return;
        Vector2 position = transform.position;
        GameController.Instance.lastEnemyDiePosition = position;
        view?.Resume();
        this.StartDelayAction(() => Trigger(EnemyAnim.Die), 0.1f);
        fxBeforeDie?.SetActive(true);
        ResetEffect();
        isDie = true;
        if (IsBoss) BossHPUI.Instance.UpdateBossHeathUI(0, 0f);
        // Drops first: a boss's leaving wins the battle at once, and the win pays out what has dropped by then.
        DropController.Instance.Drop(position);
        EnemyController.Instance.RemoveEnemy(this);
        if (box != null) box.enabled = false;
        DeathSkills(position);
        if (HasItemSkill(ItemSkill.CreateBuringArea) && SkillController.Instance.skillConfig.ChanceLava >= GameRandom.Percent())
            EffectController.Instance.CreateLava(position);
        if (HasItemSkill(ItemSkill.KillingMonsterHasChanceCreate2Balls))
            LaunchExtraBalls(position, HasItemSkill(ItemSkill.CreateOneExtraBall) ? 3 : 2);
        if (IsBoss)
        {
            this.StartDelayAction(() =>
            {
                fxBeforeDie?.SetActive(false);
                Leave(position);
            }, BossLinger);
        }
        else Leave(position);
    }

    /// <summary>The battle skills a kill sets off; they run on the effect spawner, so they outlive the monster.</summary>
    static void DeathSkills(Vector2 position)
    {
        var skills = SkillController.Instance.skillConfig;
        var effects = EffectController.Instance;
        if (skills.DeathLazer > 0) effects.CreateDeathLazer(position);
        if (skills.DeathLightning > 0) effects.CreateDeathLightning(position);
        if (skills.DeathMissile > 0) effects.CreateDeathMissile(position);
    }

    void Leave(Vector2 position)
    {
        NEventManager.CallEvent(NGameEvent.EnemyDie);
        EffectController.Instance.CreateEnemyDieFx(position);
        audioSource?.PlayOneShot(clipDie);
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    /// <summary>Balls burst from the kill, spread up to 45° either side of the line from the hero through it.</summary>
    static void LaunchExtraBalls(Vector2 position, int count)
    {
        var player = PlayerController.Instance;
        // Normalised in the plane, so the balls keep their full speed.
        Vector2 away = position - (Vector2)player.transform.position;
        away = away.LengthSquared() > 0 ? Vector2.Normalize(away) : Vector2.UnitY;
        for (int i = 0; i < count; i++)
        {
            var direction = Transform.Rotate(away, GameRandom.Range(-45, 45));
            var ball = NPoolController.Instance.GetPooledObject(player.ballTemplate, position).GetComponent<Ball>();
            ball.CreateBall(direction, BallType.Normal, false);
            GameController.Instance.AddBallActive(ball);
        }
    }

    /// <summary>The monster is spent after its melee strike: it leaves without dying.</summary>
    public void Release()
    {
        EnemyController.Instance.RemoveEnemy(this);
        NPoolController.Instance.ReleasePooledObject(gameObject);
        NEventManager.CallEvent(NGameEvent.EnemyDie);
    }

    /// <summary>A boss has died: every other monster vanishes, with no drops, no death skills and no kill event.</summary>
    public void DestroyEnemy()
    {
        if (IsBoss) return;
        EnemyController.Instance.listEnemyActive.Remove(this);
        this.StartDelayAction(() => Trigger(EnemyAnim.Die), 0.1f);
        this.StartDelayAction(() =>
        {
            EffectController.Instance.CreateSpawnFx(transform.position);
            NPoolController.Instance.ReleasePooledObject(gameObject);
        }, 1f);
    }
}
