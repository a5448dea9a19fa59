using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Drops;

/// <summary>A thing dropped by a kill. It lies where it landed until the volley is over, then flies off.</summary>
public class DropObject : Component
{
    Action moveHandler;

    public override void OnEnable()
    {
        moveHandler ??= Move;
        NEventManager.AddListener(NGameEvent.PlayerAttackSuccess, moveHandler);
    }

    public override void OnDisable()
    {
        if (moveHandler != null) NEventManager.RemoveListener(NGameEvent.PlayerAttackSuccess, moveHandler);
    }

    public virtual void Move() { }

    public void Spawn(System.Numerics.Vector2 position) => transform.TweenJump(position, 0.5f, 1, 0.3f);

    /// <summary>Flies to the hero and goes back to the pool.</summary>
    protected void FlyToPlayer(float duration, Action onArrived = null)
    {
        NEventManager.RemoveListener(NGameEvent.PlayerAttackSuccess, moveHandler);
        transform.KillTweens();
        transform.TweenMove(Player.PlayerController.Instance.playerBody.position, duration, Ease.InQuad, () =>
        {
            onArrived?.Invoke();
            NPoolController.Instance.ReleasePooledObject(gameObject);
        });
    }
}
