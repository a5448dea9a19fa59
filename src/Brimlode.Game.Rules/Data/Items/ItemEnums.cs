namespace Brimlode.Game.Data.Items;

/// <summary>Equipment slot kind.</summary>
public enum ItemType
{
    Weapon = 1,
    Cloth = 2,
    Wing = 3,
    Mask = 4,
    Shield = 5,
    Ring = 6,
}

public enum Rarity
{
    Normal = 0,
    Good = 1,
    Rare = 2,
    Epic = 3,
    Mythic = 4,
    Legendary = 5,
}

/// <summary>
/// Item identity. The thousands digit names the slot, but rings are 4xxx and masks 6xxx
/// even though their slot kinds are 6 and 4. Values from 7001 stand for rewards that are not items.
/// </summary>
public enum ItemName
{
    Weapon1 = 1001, Weapon2 = 1002, Weapon3 = 1003, Weapon4 = 1004, Weapon5 = 1005,
    Cloth1 = 2001, Cloth2 = 2002, Cloth3 = 2003, Cloth4 = 2004, Cloth5 = 2005,
    Wing1 = 3001, Wing2 = 3002, Wing3 = 3003, Wing4 = 3004, Wing5 = 3005,
    Ring1 = 4001, Ring2 = 4002, Ring3 = 4003, Ring4 = 4004, Ring5 = 4005,
    Shield1 = 5001, Shield2 = 5002, Shield3 = 5003, Shield4 = 5004, Shield5 = 5005,
    Mask1 = 6001, Mask2 = 6002, Mask3 = 6003, Mask4 = 6004, Mask5 = 6005,

    Gold = 7001,
    Gem = 7002,
    Exp = 7003,
    KeyChestOne = 7004,
    KeyChestTwo = 7005,
    RandomItem = 8001,
}
