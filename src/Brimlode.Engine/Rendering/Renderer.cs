using Brimlode.Engine.Core;

namespace Brimlode.Engine.Rendering;

/// <summary>A component that declares what its object looks like; game code never draws directly.</summary>
public abstract class Renderer : Component
{
    internal sealed class State
    {
        public readonly SlotList<Renderer> active = new(SlotList.Renderers);
    }

    static SlotList<Renderer> Active => EngineInstance.Current.renderers.active;

    public int sortingLayer;
    public int sortingOrder;
    public Color color = Color.White;

    public override void OnEnable() => Active.Add(this);
    public override void OnDisable() => Active.Remove(this);

    /// <summary>Adds this renderer's commands for the current frame.</summary>
    public abstract void Emit(DrawList list);

    /// <summary>Collects every active renderer into <paramref name="list"/>, sorted for painting.</summary>
    public static void CollectAll(DrawList list)
    {
        list.Clear();
        var active = Active;
        int n = active.BeginWalk();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var r = active.At(i);
                if (active.Contains(r)) r.Emit(list);
            }
        }
        finally { active.EndWalk(); }
        list.Sort();
    }

    public static int ActiveCount => Active.Count;
}
