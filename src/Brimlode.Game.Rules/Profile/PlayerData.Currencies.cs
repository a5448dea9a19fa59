using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>
/// Currencies and keys. A gain always lands; a spend larger than the balance is refused whole (false, nothing
/// changes, no counter, no event), so no balance goes negative and nothing is paid for with money the player lacks.
/// Events are raised after the new value is stored, so listeners read it. The caller saves unless noted.
/// </summary>
public partial class PlayerData
{
    public bool ChangeGold(int goldChange)
    {
        if (goldChange < 0 && gold + goldChange < 0) return false;
        gold = Math.Max(0, SaturatingMath.Add(gold, goldChange));
        if (goldChange < 0)
        {
            long spent = -(long)goldChange;
            UpdateTarget(MissionType.ConsumeGold, (int)Math.Min(spent, int.MaxValue));
            totalSpendGold = SaturatingMath.Add(totalSpendGold, spent);
        }
        NEventManager.CallEvent(NGameEvent.ChangeGold);
        return true;
    }

    public bool ChangeGem(int gemChange)
    {
        if (!TryChange(ref gem, gemChange)) return false;
        if (gemChange < 0) UpdateTarget(MissionType.ConsumeGem, Spent(gemChange));
        NEventManager.CallEvent(NGameEvent.ChangeGem);
        return true;
    }

    public bool ChangeMysticGem(int gemChange)
    {
        if (!TryChange(ref mysticGem, gemChange)) return false;
        NEventManager.CallEvent(NGameEvent.ChangeMysticGem);
        return true;
    }

    /// <summary>Energy never passes <see cref="MaxEnergy"/>, gains included: a larger reward is cut.</summary>
    public bool ChangeEnergy(int energyChange)
    {
        if (energyChange < 0 && energy + (long)energyChange < 0) return false;
        energy = Math.Clamp(SaturatingMath.Add(energy, energyChange), 0, MaxEnergy);
        if (energyChange < 0) UpdateTarget(MissionType.ConsumeEnergy, Spent(energyChange));
        NEventManager.CallEvent(NGameEvent.ChangeEnergy);
        return true;
    }

    /// <summary>Fills energy and restarts the refill period.</summary>
    public void ResetRegenEnergy()
    {
        ChangeEnergy(MaxEnergy);
        lastTimeRegenEnergy = NTime.ToStamp(NTime.Now);
    }

    public void ChangePlayerExp(int expChange)
    {
        exp = Math.Max(0, SaturatingMath.Add(exp, expChange));
        NEventManager.CallEvent(NGameEvent.ChangeExp);
    }

    /// <summary>Saves by itself. A kind outside the six slots changes no count but still saves and notifies.</summary>
    public bool ChangeScroll(int scrollChange, ItemType itemType)
    {
        bool changed = itemType switch
        {
            ItemType.Weapon => TryChange(ref scrollWeapon, scrollChange),
            ItemType.Cloth => TryChange(ref scrollCloth, scrollChange),
            ItemType.Wing => TryChange(ref scrollWing, scrollChange),
            ItemType.Mask => TryChange(ref scrollMask, scrollChange),
            ItemType.Shield => TryChange(ref scrollShield, scrollChange),
            ItemType.Ring => TryChange(ref scrollRing, scrollChange),
            _ => false,
        };
        if (!changed && Enum.IsDefined(itemType)) return false;
        Save();
        NEventManager.CallEvent(NGameEvent.ScrollChange);
        return changed;
    }

    public int GetScrollQuantity(ItemType itemType) => itemType switch
    {
        ItemType.Weapon => scrollWeapon,
        ItemType.Cloth => scrollCloth,
        ItemType.Wing => scrollWing,
        ItemType.Mask => scrollMask,
        ItemType.Shield => scrollShield,
        ItemType.Ring => scrollRing,
        _ => 0,
    };

    public bool ChangeKeyChestOne(int qty)
    {
        if (!TryChange(ref keyChestOne, qty)) return false;
        if (qty < 0) CountChestKeysSpent(MissionType.OpenChestOne, Spent(qty));
        NEventManager.CallEvent(NGameEvent.ChangeKeyChest);
        return true;
    }

    public bool ChangeKeyChestTwo(int qty)
    {
        if (!TryChange(ref keyChestTwo, qty)) return false;
        if (qty < 0) CountChestKeysSpent(MissionType.OpenChestTwo, Spent(qty));
        NEventManager.CallEvent(NGameEvent.ChangeKeyChest);
        return true;
    }

    void CountChestKeysSpent(MissionType chestKind, int keys)
    {
        UpdateTarget(MissionType.OpenChest, keys);
        UpdateTarget(chestKind, keys);
    }

    /// <summary>Adds the change unless it would take the balance below zero.</summary>
    static bool TryChange(ref int balance, int change)
    {
        if (change < 0 && balance + (long)change < 0) return false;
        balance = Math.Max(0, SaturatingMath.Add(balance, change));
        return true;
    }

    static int Spent(int negativeChange) => negativeChange == int.MinValue ? int.MaxValue : -negativeChange;
}
