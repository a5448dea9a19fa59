using Brimlode.Engine.Physics;

namespace Brimlode.Bench.Physics;

/// <summary>Runs a batch of queries on shapes synced once up front, as the engine loop does for a fixed step's updates.</summary>
static class SyncedOnce
{
    public static T Run<TState, T>(TState state, Func<TState, T> queries)
    {
        Physics2D.autoSyncTransforms = false;
        Physics2D.SyncTransforms();
        try { return queries(state); }
        finally { Physics2D.autoSyncTransforms = true; }
    }
}
