using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>Owns the one profile for the whole run, loads it at wake-up and saves it whole on request.</summary>
public class PlayerDataManager : NSingleton<PlayerDataManager>
{
    public PlayerData playerData;

    /// <summary>Set when loading had to recover something; shown to the player once (<see cref="TakeLoadNotice"/>).</summary>
    public string loadNotice;
    /// <summary>What the last load found, in detail.</summary>
    public ProfileLoadReport loadReport;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        GetPlayerData();
    }

    /// <summary>Loads the stored profile (the newest intact copy, else a repaired one) or creates a new one, then counts the login day.</summary>
    public void GetPlayerData()
    {
        loadReport = new ProfileLoadReport();
        playerData = PlayerDataLoader.Load(Prefs.Current, loadReport);
        if (playerData == null)
        {
            playerData = new PlayerData();
            playerData.CreatePlayerData();
            SaveData();
        }
        loadNotice = Join(SaveMessages.AfterLoad(Prefs.Current.Recovery, loadReport), ClockBehind.Notice(playerData));
        if (loadNotice != null) Log.Warning(loadNotice);
        playerData.CheckLoginDay();
    }

    static string Join(string first, string second) => first == null ? second : second == null ? first : first + " " + second;

    /// <summary>The notice of the last load, once; null afterwards or when there was none.</summary>
    public string TakeLoadNotice()
    {
        string notice = loadNotice;
        loadNotice = null;
        return notice;
    }

    public void SaveData() => PlayerDataStore.Save(playerData);

    /// <summary>The text <see cref="SaveData"/> stores, for the backend upload.</summary>
    public string ReturnPlayerDataJson() => PlayerDataStore.ToJson(playerData);

    public int GetTotalPlayerATK()
        => WithPercent(playerData.atk + GetATKFromTalent() + GetATKFromItem(),
            ProfileLinks.GetTotalAttackingPercent() + GetPercentMoreAtkFromTalent());

    public int GetTotalHP()
        => WithPercent(playerData.hp + GetHPFromTalent() + GetHPFromItem(),
            ProfileLinks.GetTotalInceaseHPPercent() + GetPercentMoreHPFromTalent());

    public int GetATKFromTalent() => 10 * playerData.GetTalentLevel(TalentType.Power);

    public int GetHPFromTalent() => 50 * playerData.GetTalentLevel(TalentType.Health);

    int GetPercentMoreAtkFromTalent() => 5 * playerData.GetTalentLevel(TalentType.Razor);

    int GetPercentMoreHPFromTalent() => 10 * playerData.GetTalentLevel(TalentType.Strong);

    public int GetATKFromItem()
    {
        int sum = 0;
        foreach (var item in LastEquipped(ItemType.Weapon, ItemType.Wing, ItemType.Ring))
        {
            if (ProfileLinks.GetItemBase(item.itemType, item.itemName) is not { } b) continue;
            int rarity = (int)item.itemRarity;
            sum += item.itemType == ItemType.Weapon
                ? GameConfig.GetItemATKWeapon(b.baseATK, rarity, item.itemLevel)
                : GameConfig.GetItemATKWing(b.baseATK, rarity, item.itemLevel);
        }
        return sum + EquipmentMasterBonus(sum);
    }

    public int GetHPFromItem()
    {
        int sum = 0;
        foreach (var item in LastEquipped(ItemType.Cloth, ItemType.Mask, ItemType.Shield))
        {
            if (ProfileLinks.GetItemBase(item.itemType, item.itemName) is not { } b) continue;
            sum += GameConfig.GetItemHPCloth(b.baseHP, (int)item.itemRarity, item.itemLevel);
        }
        return sum + EquipmentMasterBonus(sum);
    }

    /// <summary>The last equipped item of each of the given slots, in slot order.</summary>
    IEnumerable<MItem> LastEquipped(params ItemType[] slots)
    {
        var worn = new MItem[slots.Length];
        foreach (var item in playerData.inventoryData.listItem)
        {
            int i = Array.IndexOf(slots, item.itemType);
            if (item.isEquip && i >= 0) worn[i] = item;
        }
        return worn.Where(item => item != null);
    }

    int EquipmentMasterBonus(int itemSum)
        => (int)MathF.Ceiling(playerData.GetTalentLevel(TalentType.EquipmentMaster) * 0.05f * itemSum);

    static int WithPercent(int total, int percent) => total + (int)MathF.Ceiling(total * percent / 100f);
}
