using Brimlode.Engine.Core;

namespace Brimlode.Engine.Rendering;

/// <summary>A component that declares what its object looks like; game code never draws directly.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> active = new(256);

    public int sortingLayer;
    public int sortingOrder;
    public Color color = Color.White;

    public override void OnEnable() => active.Add(this);
    public override void OnDisable() => active.Remove(this);

    /// <summary>Adds this renderer's commands for the current frame.</summary>
    public abstract void Emit(DrawList list);

    /// <summary>Collects every active renderer into <paramref name="list"/>, sorted for painting.</summary>
    public static void CollectAll(DrawList list)
    {
        list.Clear();
        for (int i = 0; i < active.Count; i++) active[i].Emit(list);
        list.Sort();
    }

    public static int ActiveCount => active.Count;
}
