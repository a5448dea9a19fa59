using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Drops;

/// <summary>
/// A thing dropped by a kill. It lies where it landed until the volley is over, then pops (a quick swell, drawn
/// only) and flies off.
/// </summary>
public class DropObject : Component
{
    const float PopSeconds = 0.16f, PopGrowth = 0.5f;
    Action moveHandler;
    SpriteRenderer look;
    System.Numerics.Vector2 lookSize;
    float popAge = PopSeconds;

    /// <summary>The swell as it takes off; its flight is the same with or without it.</summary>
    protected void Pop()
    {
        if (look == null)
        {
            look = GetComponent<SpriteRenderer>();
            if (look != null) lookSize = look.size;
        }
        popAge = 0f;
    }

    public override void Update()
    {
        if (popAge >= PopSeconds || look == null) return;
        popAge += Time.deltaTime;
        float k = popAge >= PopSeconds ? 0f : MathF.Sin(popAge / PopSeconds * MathF.PI);
        look.size = lookSize * (1f + PopGrowth * k);
    }

    public override void OnEnable()
    {
        if (look != null) look.size = lookSize;
        popAge = PopSeconds;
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
        Pop();
        transform.KillTweens();
        transform.TweenMove(Player.PlayerController.Instance.playerBody.position, duration, Ease.InQuad, () =>
        {
            onArrived?.Invoke();
            NPoolController.Instance.ReleasePooledObject(gameObject);
        });
    }
}
