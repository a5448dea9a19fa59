namespace Brimlode.Engine.Core;

/// <summary>
/// A recipe for a scene object (what an editor would call a prefab). Instantiating runs the recipe;
/// the instance identity keys the object pool.
/// </summary>
public sealed class Template
{
    static int nextId;
    public readonly string name;
    public readonly int InstanceId = Interlocked.Increment(ref nextId);
    readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    internal GameObject Build() => build();

    public override string ToString() => name;
}
