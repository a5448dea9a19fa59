/*
 * Builds the popup's scrolled list with one node for each chapter in ChapterContent. Build
 * prepares the scroll content, then Node adds the buttons in rising order and fills in the
 * BTNSelectChapter that runs each one. That order matters, because a node reads its chapter number
 * from its sibling position.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>The chapter line in a popup: every chapter as a node, the newest one glowing.</summary>
public sealed class SelectChapterPopup : Popup
{
    public static SelectChapterPopup Build(Component parent)
    {
        var popup = PopupFrame.Build<SelectChapterPopup>(parent, "PopupSelectChapter", "Chapters", 900, 1500);
        popup.popupName = PopupName.SelectChapter;
        var line = UIBuilder.ScrollList(PopupFrame.Card(popup), "ChapterLine").Stretch(60, 160, 60, 40);
        line.spacing = 24f;
        line.padding = 24f;
        var lineOwner = line.AddComponent<SelectChapterLine>();
        lineOwner.content = line;
        // Comes before the loop because the nodes are parented to line.content.
        ScrollContent.Ensure(line);
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++) Node(line, chapter);
        return popup;
    }

    static void Node(ScrollList line, int chapter)
    {
        var node = UIBuilder.Button(line.content, null, null, ButtonStyle.Secondary).Anchor(Anchors.Top).Size(560, 140);
        node.gameObject.name = "Chapter" + chapter;
        var view = node.AddComponent<BTNSelectChapter>();
        view.btn = node;
        // The newest chapter's node turns green with a yellow rim; built before the texts so they stay on top.
        var glow = UIBuilder.Panel(node, "ActiveEffect").Stretch();
        glow.color = UIStyle.Primary;
        glow.rimColor = UIStyle.TextWarning;
        glow.rimWidth = 6f;
        // The glow covers the whole node, so it must let presses through to the button.
        glow.blocksRaycasts = false;
        view.activeEffect = glow.gameObject;
        // The button's own label is blanked; the number goes in a separate label that SetUpUI
        // fills.
        node.label.text = "";
        view.levelTxt = UIBuilder.Label(node, "", 48f, "Number").Stretch(120, 0, 120, 0);
        view.levelTxt.bold = true;
        view.unlockUI = UIBuilder.Label(node, "Play", 40f, "Unlocked").Anchor(Anchors.Right).Pos(-30, 0).Size(140, 100).gameObject;
        var locked = UIBuilder.Image(node, "Locked", ShellLooks.Lock).Anchor(Anchors.Right).Pos(-50, 0).Size(90, 90);
        // The lock picture takes no pointer hits of its own.
        locked.raycastTarget = false;
        view.lockUI = locked.gameObject;
    }

    public void OpenPopup() => Show();
    public void ClosePopup() => Close();
}
