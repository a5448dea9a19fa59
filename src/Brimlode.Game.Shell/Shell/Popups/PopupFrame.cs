using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>The shared look of a popup: the screen dimmed to 60%, a rounded card with its title and a close button.</summary>
public static class PopupFrame
{
    public const float TitleHeight = 140f, CloseButtonSize = 100f, CloseButtonMargin = 24f;

    public static T Build<T>(Component parent, string name, string title, float width, float height) where T : Popup, new()
    {
        var holder = UIBuilder.Empty(parent, name);
        UIBuilder.Dim(holder, 0.6f);
        var card = UIBuilder.Panel(holder, "Window").Size(width, height).FitIn(UIBuilder.CardMargin);
        var heading = UIBuilder.Label(card, title, 60f, "Title").Anchor(Anchors.Top).Pos(0, 30).Size(width - 2 * (CloseButtonSize + CloseButtonMargin + 16), 100);
        heading.bold = true;
        heading.outline = true;
        // A long title shrinks rather than running under the close button.
        OneLine.Fit(heading, heading.fontSize, 40f);
        var popup = holder.AddComponent<T>();
        popup.window = card.transform;
        UIBuilder.Button(card, "X", popup.Close, ButtonStyle.Danger).Anchor(Anchors.TopRight)
            .Pos(-CloseButtonMargin, CloseButtonMargin).Size(CloseButtonSize, CloseButtonSize);
        holder.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>The card's own panel, where a popup puts its content.</summary>
    public static Panel Card(Popup popup) => popup.window.gameObject.GetComponent<Panel>();

    /// <summary>A line of text in the card, <paramref name="top"/> units below its top edge.</summary>
    public static Label Text(Popup popup, string text, float top, float size = 44f, float height = 120f)
    {
        var card = Card(popup);
        var label = UIBuilder.Label(card, text, size).Anchor(Anchors.Top).Pos(0, top).Size(card.uiRect.sizeDelta.X - 80, height);
        label.color = UIStyle.TextSecondary;
        return label;
    }

    /// <summary>A button on the card's bottom edge, <paramref name="x"/> from its centre.</summary>
    public static Button BottomButton(Popup popup, string text, Action onClick, ButtonStyle style, float x = 0, float width = 400)
        => UIBuilder.Button(Card(popup), text, onClick, style).Anchor(Anchors.Bottom).Pos(x, -40).Size(width, 130);
}
