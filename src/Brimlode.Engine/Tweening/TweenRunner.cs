namespace Brimlode.Engine.Tweening;

/// <summary>Placeholder until tweens land.</summary>
public static class TweenRunner
{
    public static void Tick() { }
    public static void Clear() { }
}
