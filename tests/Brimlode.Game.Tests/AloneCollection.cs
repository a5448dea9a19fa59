namespace Brimlode.Game.Tests;

/// <summary>
/// Tests that count what their thread allocates run alone, after every test that runs side by side: a collection
/// started by another thread can skew the thread's allocation counter.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
