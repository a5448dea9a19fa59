using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

public static class ScrollContent
{
    /// <summary>
    /// Gives a list built inside a scene recipe its content rect at once: the list makes its own only when it
    /// wakes, which is after the recipe has put its items somewhere.
    /// </summary>
    public static UIRect Ensure(ScrollList list)
    {
        if (list.content != null) return list.content;
        var go = new GameObject("Content");
        go.transform.SetParent(list.transform, false);
        list.content = go.AddComponent<UIRect>();
        return list.content;
    }
}
