using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

/// <summary>Builds colliders on fresh objects for physics tests.</summary>
static class PhysicsScene
{
    public static CircleCollider Circle(string name, float x, float y, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer, tag = name };
        go.transform.position = new Vector2(x, y);
        var c = go.AddComponent<CircleCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(string name, float x, float y, float w, float h, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer, tag = name };
        go.transform.position = new Vector2(x, y);
        var b = go.AddComponent<BoxCollider>();
        b.size = new Vector2(w, h);
        b.isTrigger = trigger;
        return b;
    }

    /// <summary>A box spanning -1..1 on layer 0, a unit circle at (5, 0) on layer 1, and a trigger circle at (0, 5) on layer 2.</summary>
    public static void Standard()
    {
        Box("box", 0, 0, 2, 2, layer: 0);
        Circle("circle", 5, 0, 1, layer: 1);
        Circle("zone", 0, 5, 0.5f, layer: 2, trigger: true);
    }

    /// <summary>A deterministic clutter of 60 circles and 40 boxes over a 12 x 20 arena.</summary>
    public static void Clutter(int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 60; i++)
            Circle("c" + i, (float)rng.NextDouble() * 12f, (float)rng.NextDouble() * 20f, 0.15f + (float)rng.NextDouble() * 0.6f, layer: i % 3);
        for (int i = 0; i < 40; i++)
            Box("b" + i, (float)rng.NextDouble() * 12f, (float)rng.NextDouble() * 20f,
                0.2f + (float)rng.NextDouble() * 1.8f, 0.2f + (float)rng.NextDouble() * 1.2f, layer: i % 3);
    }
}
