using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>Turns its object about the vertical axis at 100 degrees per second, from where it started.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100f;
    Vector2 baseScale;
    float eulerY, eulerZ;

    public override void Start()
    {
        baseScale = transform.localScale;
        eulerZ = transform.rotation;
    }

    public override void Update()
    {
        eulerY += DegreesPerSecond * Time.deltaTime;
        FlatSpin.Apply(transform, baseScale, 0f, eulerY, 0f);
        transform.rotation = eulerZ;
    }
}
