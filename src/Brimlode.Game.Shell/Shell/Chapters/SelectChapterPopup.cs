/*
 * Builds the popup that lists the chapters as a scrolling column. Build lays out the frame, the
 * list and its scroll bar, then calls Node once per chapter, in order from 1. Node creates the
 * parts of a card and hands them to a BTNSelectChapter, leaving the title, name and best texts
 * empty here.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>
/// The chapter line in a popup: every chapter as a card with its place's picture, its name and the player's best,
/// the newest one glowing, with a scroll bar beside the list that shows it goes on.
/// </summary>
public sealed class SelectChapterPopup : Popup
{
    public static SelectChapterPopup Build(Component parent)
    {
        var popup = PopupFrame.Build<SelectChapterPopup>(parent, "PopupSelectChapter", "Chapters", 900, 1500);
        popup.popupName = PopupName.SelectChapter;
        ChapterLooks.Register();
        var card = PopupFrame.Card(popup);
        var line = UIBuilder.ScrollList(card, "ChapterLine").Stretch(50, 160, 70, 40);
        line.spacing = 20f;
        line.padding = 20f;
        // The height is 1500 - 160 - 40 - 40 = 1260: the popup's height less the list's top and
        // bottom insets and 40 more. Starting at 180, the bar ends at 1440, which keeps it 20
        // inside the list at both ends.
        var bar = UIBuilder.Make<ScrollBar>(card, "ScrollBar").Anchor(Anchors.TopRight).Pos(-30, 180).Size(16, 1500 - 160 - 40 - 40);
        bar.list = line;
        // Puts the SelectChapterLine singleton on the list itself, so its ScrollToCurrentChapter
        // moves this column.
        var lineOwner = line.AddComponent<SelectChapterLine>();
        lineOwner.content = line;
        ScrollContent.Ensure(line);
        // Chapters count from 1, so chapter c is the node at index c - 1.
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++) Node(line, chapter);
        return popup;
    }

    static void Node(ScrollList line, int chapter)
    {
        var node = UIBuilder.Button(line.content, null, null, ButtonStyle.Secondary).Anchor(Anchors.Top).Size(740, 190);
        node.gameObject.name = "Chapter" + chapter;
        var view = node.AddComponent<BTNSelectChapter>();
        view.btn = node;
        // The newest chapter's node turns green with a yellow rim; built before the texts so they stay on top.
        var glow = UIBuilder.Panel(node, "ActiveEffect").Stretch();
        glow.color = UIStyle.Primary;
        glow.rimColor = UIStyle.TextWarning;
        glow.rimWidth = 6f;
        glow.blocksRaycasts = false;
        view.activeEffect = glow.gameObject;
        node.label.text = "";
        view.art = UIBuilder.Image(node, "Art").Anchor(Anchors.Left).Pos(20, 0).Size(150, 150);
        view.art.raycastTarget = false;
        view.levelTxt = Line(node, "Title", 46f, 20, 60);
        view.levelTxt.bold = true;
        view.nameTxt = Line(node, "Name", 32f, 82, 46);
        view.bestTxt = Line(node, "Best", 30f, 130, 42);
        view.bestTxt.color = UIStyle.TextWarning;
        var play = UIBuilder.Label(node, "Play", 40f, "Unlocked").Anchor(Anchors.Right).Pos(-24, 0).Size(120, 100);
        play.bold = true;
        view.unlockUI = play.gameObject;
        // The lock covers much the same spot at the right edge as the Play label, so only one of
        // lockUI and unlockUI should be active at a time.
        var locked = UIBuilder.Image(node, "Locked", ShellLooks.Lock).Anchor(Anchors.Right).Pos(-50, 0).Size(90, 90);
        locked.raycastTarget = false;
        view.lockUI = locked.gameObject;
    }

    /// <summary>
    /// Texts start at 190, which leaves 20 after the picture (20 + 150 = 170), and end at 590, just
    /// short of the Play label at 740 - 24 - 120 = 596. Wrapping is off to keep each to its own
    /// row.
    /// </summary>
    static Label Line(Button node, string name, float size, float top, float height)
    {
        var label = UIBuilder.Label(node, "", size, name).Anchor(Anchors.TopLeft).Pos(190, top).Size(400, height);
        label.alignment = Brimlode.Engine.Rendering.TextAlign.Left;
        label.wordWrap = false;
        return label;
    }

    public void OpenPopup() => Show();
    public void ClosePopup() => Close();
}
