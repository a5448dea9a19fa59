using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>
/// The picture of one item as every equipment screen draws it: the rarity frame, the item, "Lv." and the level
/// along the bottom. Built as a button (for lists and slots) or as a plain picture.
/// </summary>
public sealed class ItemTile : Component
{
    public Image rarityBg;
    public Image iconItem;
    public Label itemLevel;

    static ItemDataManager Items => ItemDataManager.Instance;

    public static Button Button(Component parent, string name, float size, Action onClick)
    {
        var button = UIBuilder.Button(parent, null, onClick, ButtonStyle.Secondary).Size(size, size);
        button.gameObject.name = name;
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.Outline;
        button.label.text = "";
        Fill(button, size);
        return button;
    }

    public static ItemTile Picture(Component parent, string name, float size)
    {
        var holder = UIBuilder.Empty(parent, name).Size(size, size);
        return Fill(holder, size);
    }

    static ItemTile Fill(Component holder, float size)
    {
        var tile = holder.AddComponent<ItemTile>();
        tile.rarityBg = UIBuilder.Image(holder, "RarityBg").Stretch();
        tile.rarityBg.raycastTarget = false;
        tile.iconItem = UIBuilder.Image(tile.rarityBg, "Icon").Stretch(size * 0.12f, size * 0.08f, size * 0.12f, size * 0.16f);
        tile.iconItem.raycastTarget = false;
        tile.iconItem.preserveAspect = true;
        tile.itemLevel = UIBuilder.Label(tile.rarityBg, "", size * 0.2f, "Level").Anchor(Anchors.Bottom).Pos(0, -size * 0.04f).Size(size, size * 0.26f);
        tile.itemLevel.bold = true;
        tile.itemLevel.outline = true;
        return tile;
    }

    /// <summary>Frame, picture and "Lv." + level of <paramref name="item"/> as it is.</summary>
    public void Show(MItem item) => Show(item.itemRarity, item, item.itemLevel);

    /// <summary>The item's picture in another rarity's frame and at another level (a fusion result).</summary>
    public void Show(Rarity rarity, MItem item, int level)
    {
        rarityBg.sprite = Items.GetBgItem(rarity);
        iconItem.sprite = item.GetItemData()?.icon;
        // An item the catalogue does not know shows its frame alone, not a blank block.
        iconItem.gameObject.SetActive(iconItem.sprite != null);
        itemLevel.text = "Lv." + level;
    }
}
