using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Chapters;

public static class SiblingIndex
{
    /// <summary>The position of <paramref name="t"/> among its parent's children; 0 at the root.</summary>
    public static int Of(Transform t)
    {
        var parent = t.Parent;
        if (parent == null) return 0;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == t) return i;
        return 0;
    }
}
