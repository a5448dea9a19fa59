using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>Which slots give attack and which hit points, and an item's strength as the screens write it.</summary>
public static class ItemStrength
{
    /// <summary>Weapons, wings and rings give attack; cloth, masks and shields give hit points.</summary>
    public static bool IsAttackKind(ItemType itemType) => itemType is ItemType.Weapon or ItemType.Wing or ItemType.Ring;

    public static int Value(MItem item) => IsAttackKind(item.itemType) ? item.GetItemATK() : item.GetItemHP();
}
