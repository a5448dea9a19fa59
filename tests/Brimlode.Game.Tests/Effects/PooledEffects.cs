using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Effects;

/// <summary>Finds the pooled effects that are on the field right now.</summary>
static class PooledEffects
{
    public static IEnumerable<T> Active<T>() where T : Component
    {
        var pool = NPoolController.Instance.transform;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var go = pool.GetChild(i).gameObject;
            if (go.ActiveSelf && go.GetComponent<T>() is { } c) yield return c;
        }
    }
}
