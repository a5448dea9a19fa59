namespace Brimlode.Engine.Tests;

/// <summary>
/// Tests that read something the whole process shares run alone, after every test that runs side by side: the
/// console, and the allocation counter of the thread, which a collection started by another thread can skew.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
