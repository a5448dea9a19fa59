using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The pieces every quest row is made of, so the main, daily, pass and event lists read alike.</summary>
public static class QuestRowParts
{
    public const float RowWidth = 860f, BarWidth = 420f, ButtonWidth = 220f, ButtonHeight = 110f;

    public static Panel Row(Component parent, string name, float height)
    {
        var row = UIBuilder.Panel(parent, name).Anchor(Anchors.Top).Size(RowWidth, height);
        row.color = UIStyle.FieldFill;
        row.raycastTarget = false;
        return row;
    }

    /// <summary>A left-aligned line of text in the row, from <paramref name="left"/> and <paramref name="top"/>.</summary>
    public static Label Text(Component row, float left, float top, float width, float size, string name = "Title")
    {
        var label = UIBuilder.Label(row, "", size, name).Anchor(Anchors.TopLeft).Pos(left, top).Size(width, size * 1.5f);
        label.alignment = TextAlign.Left;
        label.wordWrap = false;
        return label;
    }

    /// <summary>Writes a row's title on one line, shrinking it rather than running under the claim button.</summary>
    public static void SetTitle(Label title, string text, float size)
    {
        title.text = text;
        OneLine.Fit(title, size, size * 0.7f);
    }

    /// <summary>A progress bar with its "n/m" written over it; returns the fill and the text.</summary>
    public static (Image fill, Label text) Bar(Component row, float left, float top, float width = BarWidth)
    {
        var fill = UIBuilder.Bar(row, "Progress", UIStyle.Primary, UIStyle.Outline, 0f);
        var back = fill.transform.Parent.gameObject.GetComponent<UIRect>();
        back.Anchor(Anchors.TopLeft).Pos(left, top).Size(width, 44);
        var text = UIBuilder.Label(back, "", 30f, "Count");
        text.bold = true;
        text.outline = true;
        text.outlineWidth = 2f;
        return (fill, text);
    }

    /// <summary>The claim button on the row's right edge, beating while it can be pressed.</summary>
    public static Button Claim(Component row, Action onClick, string caption = "Claim")
    {
        var button = UIBuilder.Button(row, caption, onClick).Anchor(Anchors.Right).Pos(-24, 0).Size(ButtonWidth, ButtonHeight);
        button.AddComponent<AttentionPulse>();
        return button;
    }

    /// <summary>The tick that stands where the claim button was once the row is claimed.</summary>
    public static GameObject Claimed(Component row)
    {
        var tick = UIBuilder.Image(row, "Received", QuestLooks.Tick).Anchor(Anchors.Right).Pos(-80, 0).Size(100, 100);
        tick.raycastTarget = false;
        return tick.gameObject;
    }

    /// <summary>A reward tile of the shared look, at <paramref name="left"/> in the row, scaled to <paramref name="scale"/>.</summary>
    public static RewardUI RewardTile(Component row, float left, float scale)
    {
        var tile = RewardTemplates.TakeTile(row);
        tile.GetComponent<UIRect>().Anchor(Anchors.Left).Pos(left, -10);
        tile.transform.localScale = new System.Numerics.Vector2(scale);
        return tile;
    }

    /// <summary>The red dot in a corner of whatever it marks.</summary>
    public static GameObject BadgeDot(Component on, float size = 64f)
    {
        var dot = UIBuilder.Image(on, "Badge", QuestLooks.Badge).Anchor(Anchors.TopRight).Pos(8, -8).Size(size, size);
        dot.raycastTarget = false;
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>Shows a claim state: the button pressable and beating when available, the tick when claimed.</summary>
    public static void Show(Button claim, GameObject tick, bool available, bool claimed)
    {
        claim.gameObject.SetActive(!claimed);
        claim.interactable = available;
        claim.GetComponent<AttentionPulse>().Play(available);
        tick.SetActive(claimed);
    }
}
