using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The battle screens' recurring parts: a popup layer with its dimmed backdrop and titled panel, and bold text.</summary>
public static class HudParts
{
    /// <summary>
    /// Sort orders of the battle's layers, bottom to top. The offers, the revive and the result stand over the skill
    /// pick and its banner of the skill just taken, which may still be showing when one of them opens.
    /// </summary>
    public const int HudLayer = 10, InforLayer = 20, BoosterLayer = Skills.SelectSkillPopup.SortOrder + 2,
        ReviveLayer = BoosterLayer + 1, ResultLayer = ReviveLayer + 1, PauseLayer = 60, ConfirmLayer = 70;

    /// <summary>A hidden popup under <paramref name="owner"/>: returns its root, its panel and its title.</summary>
    public static (UIRoot root, Panel panel, Label title) Popup(Component owner, string name, int layer, string title, float width, float height)
    {
        var root = UIBuilder.Root(name, layer);
        root.transform.SetParent(owner.transform, false);
        UIBuilder.Dim(root);
        var panel = UIBuilder.Panel(root, "Panel").Size(width, height).FitIn(UIBuilder.CardMargin);
        var titleLabel = Text(panel, title, 64, "Title").Anchor(Anchors.Top).Size(width - 80, 90).Pos(0, 80);
        root.gameObject.SetActive(false);
        return (root, panel, titleLabel);
    }

    public static Label Text(Component parent, string text, float size, string name = "Label")
    {
        var label = UIBuilder.Label(parent, text, size, name);
        label.bold = true;
        label.outline = true;
        return label;
    }

    /// <summary>A button that cannot be pressed and says why.</summary>
    public static Button Unavailable(Component parent, string text)
    {
        var button = UIBuilder.Button(parent, text, null, ButtonStyle.Secondary);
        SetUsable(button, false, ButtonStyle.Secondary);
        return button;
    }

    /// <summary>Usable buttons wear their style; unusable ones are grey so nobody taps them in vain.</summary>
    public static void SetUsable(Button button, bool usable, ButtonStyle style = ButtonStyle.Primary)
    {
        button.interactable = usable;
        button.SetFace(usable ? UIStyle.ButtonFace(style) : UIStyle.Disabled);
    }
}
