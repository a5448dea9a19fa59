using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>The scrolled column of chapter nodes.</summary>
public sealed class SelectChapterLine : NSingleton<SelectChapterLine>
{
    public ScrollList content;

    /// <summary>Brings the node at <paramref name="index"/> into view, a little below the top.</summary>
    public void ScrollToCurrentChapter(int index)
    {
        if (content == null) return;
        content.ScrollTo(index);
        content.scrollOffset -= content.viewportLength / 3f;
    }
}
