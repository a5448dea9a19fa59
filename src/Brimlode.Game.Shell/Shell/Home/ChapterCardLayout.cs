using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Chapters;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// Lays a chapter card out for its height. A full-height card stacks the title, the place, the art and the rounds; a
/// shorter one (a larger interface size leaves the pager less room) sets the art beside the texts, which keep their size.
/// </summary>
public static class ChapterCardLayout
{
    /// <summary>Below this height the stacked card would squeeze its art: the art goes beside the texts.</summary>
    public const float StackedFrom = 480f;
    const float Art = 200f;

    public static void Place(UIRect card, float width, float height)
    {
        card.Size(width, height);
        var view = card.GetComponent<ChapterUI>();
        // Found by name: the lock's panel is hidden on an open chapter, and a search of children skips hidden ones.
        var lockIcon = view.lockUI.transform.Find("Lock").gameObject.GetComponent<Image>();
        if (height >= StackedFrom) Stacked(view, width, height, lockIcon);
        else Beside(view, width, height, lockIcon);
    }

    static void Stacked(ChapterUI view, float width, float height, Image lockIcon)
    {
        // The art takes what the texts leave between them, at most its full size.
        float artTop = 200f, artBottom = height - 130f, art = MathF.Min(Art, artBottom - artTop);
        Text(view.stageTitle, TextAlign.Center).Anchor(Anchors.Top).Pos(0, 50).Size(width, 110);
        Text(view.nameTxt, TextAlign.Center).Anchor(Anchors.Top).Pos(0, 150).Size(width, 50);
        view.art.Anchor(Anchors.Top).Pos(0, (artTop + artBottom - art) / 2f).Size(art, art);
        Text(view.roundTxt, TextAlign.Center).Anchor(Anchors.Bottom).Pos(0, -40).Size(width, 80);
        lockIcon.Anchor(Anchors.Center).Pos(0, 0).Size(Art, Art);
    }

    static void Beside(ChapterUI view, float width, float height, Image lockIcon)
    {
        float art = MathF.Min(Art, height - 60f), left = 40f + art + 36f, textWidth = width - left - 30f;
        view.art.Anchor(Anchors.Left).Pos(40f, 0).Size(art, art);
        Text(view.stageTitle, TextAlign.Left).Anchor(Anchors.Left).Pos(left, -80f).Size(textWidth, 100);
        Text(view.nameTxt, TextAlign.Left).Anchor(Anchors.Left).Pos(left, 0).Size(textWidth, 50);
        Text(view.roundTxt, TextAlign.Left).Anchor(Anchors.Left).Pos(left, 64f).Size(textWidth, 60);
        lockIcon.Anchor(Anchors.Left).Pos(40f, 0).Size(art, art);
    }

    static UIRect Text(Label label, TextAlign align)
    {
        label.alignment = align;
        return label.uiRect;
    }
}
