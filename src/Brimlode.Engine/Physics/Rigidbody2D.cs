using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

/// <summary>
/// Makes its object a moving body: each fixed step moves it by its velocity (plus gravity, zero unless set).
/// A kinematic body is moved only by game code, yet still counts as a body for trigger contacts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 velocity;
    public bool isKinematic;
    public float gravityScale = 1f;

    internal int listIndex = -1;

    public Vector2 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public sealed override void OnEnable() => PhysicsWorld.AddBody(this);
    public sealed override void OnDisable() => PhysicsWorld.RemoveBody(this);
}
