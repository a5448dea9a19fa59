/*
 * Shows one rarity's skill as a row with a status icon, the rarity's name and a description. Build
 * leaves the description and the icon's sprite unset, so its caller has to follow with SetUp for
 * the text and Active or UnActive for the state.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>One rarity skill row of the item popup: a tick when the item's rarity has unlocked it, a lock otherwise.</summary>
public sealed class ItemDescription : Component
{
    public Label descriptionTxt;
    public Image iconStatus;
    /// <summary>
    /// Read when Active or UnActive runs, so a change made later shows only at the next such call.
    /// </summary>
    public string activeSprite = EquipmentLooks.Check;
    public string unActiveSprite = ShellLooks.Lock;

    public void SetUp(string text) => descriptionTxt.text = text;

    public void Active()
    {
        iconStatus.sprite = activeSprite;
        descriptionTxt.color = UIStyle.TextPrimary;
    }

    public void UnActive()
    {
        iconStatus.sprite = unActiveSprite;
        descriptionTxt.color = UIStyle.TextSecondary.WithAlpha(0.6f);
    }

    public static ItemDescription Build(Component parent, string rarityName, float width, float height)
    {
        var row = UIBuilder.Panel(parent, "Skill" + rarityName).Size(width, height);
        row.color = UIStyle.FieldFill;
        var view = row.AddComponent<ItemDescription>();
        // Taking 24 off the height leaves 12 above and below the icon.
        view.iconStatus = UIBuilder.Image(row, "Status").Anchor(Anchors.Left).Pos(14, 0).Size(height - 24, height - 24);
        view.iconStatus.raycastTarget = false;
        // The icon ends at 14 + height - 24 = height - 10, so the name starts 6 after it.
        var rarity = UIBuilder.Label(row, rarityName, 30f, "Rarity").Anchor(Anchors.Left).Pos(height - 4, 0).Size(180, height);
        rarity.bold = true;
        rarity.alignment = Engine.Rendering.TextAlign.Left;
        rarity.color = RarityLooks.Colour(rarityName);
        // The name ends at height + 176, which leaves 4 before the description.
        view.descriptionTxt = UIBuilder.Label(row, "", 32f, "Description").Stretch(height + 180, 4, 16, 4);
        view.descriptionTxt.alignment = Engine.Rendering.TextAlign.Left;
        return view;
    }
}
