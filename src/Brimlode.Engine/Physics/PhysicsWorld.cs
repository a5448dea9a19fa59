namespace Brimlode.Engine.Physics;

/// <summary>Placeholder until the collider world lands.</summary>
public static class PhysicsWorld
{
    public static void Step(float dt) { }
    public static void Clear() { }
}
