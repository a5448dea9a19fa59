using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Shop;

/// <summary>What a chest can hold: the chance of each rarity, and for the epic chest its every-tenth promise.</summary>
public sealed class ChestInforPopup : Popup
{
    public static ChestInforPopup Build(Component parent, PopupName name, ChestKind kind)
    {
        var popup = PopupFrame.Build<ChestInforPopup>(parent, name.ToString(), kind.title, 860, 820);
        popup.popupName = name;
        var card = PopupFrame.Card(popup);
        UIBuilder.Image(card, "Chest", kind == ChestKind.Two ? ChestLooks.Two : ChestLooks.One).Anchor(Anchors.Top).Pos(0, 140).Size(220, 220).raycastTarget = false;
        PopupFrame.Text(popup, OddsText(kind), 380, 42f, 240).color = UIStyle.TextPrimary;
        var note = kind.epicEveryTenth ? "Every 10th opening holds an Epic item." : "One item in a random slot.";
        PopupFrame.Text(popup, note, 640, 36f, 90);
        return popup;
    }

    /// <summary>One line per rarity the chest can give, with its share of the weights.</summary>
    public static string OddsText(ChestKind kind)
    {
        float total = kind.weights.Sum();
        var lines = new List<string>();
        for (int i = 0; i < kind.weights.Length; i++)
        {
            if (kind.weights[i] <= 0) continue;
            var rarity = GachaManager.rarity[i];
            lines.Add(RarityText.Coloured(rarity, rarity.ToString()) + "  " + (100.0 * kind.weights[i] / total).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%");
        }
        return string.Join("\n", lines);
    }
}
