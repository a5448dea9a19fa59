using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>Keeps its object spinning about each axis at its own speed (degrees per second).</summary>
public sealed class NRotation : Component
{
    public float speedX = 5f;
    public float speedY = 5f;
    public float speedZ = 5f;
    Vector2 baseScale;
    float eulerX, eulerY;

    public override void Start() => baseScale = transform.localScale;

    public override void Update()
    {
        float dt = Time.deltaTime;
        eulerX += speedX * dt;
        eulerY += speedY * dt;
        FlatSpin.Apply(transform, baseScale, eulerX, eulerY, transform.localRotation + speedZ * dt);
    }
}
