namespace Brimlode.Engine.Core;

/// <summary>A loaded scene: a name and the root objects that belong to it.</summary>
public sealed class Scene
{
    public readonly string name;
    internal readonly List<GameObject> roots = new();
    internal Scene(string name) => this.name = name;
    public IReadOnlyList<GameObject> Roots => roots;
    public override string ToString() => name;
}
