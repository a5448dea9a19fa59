namespace Brimlode.Game.Shell.Popups;

/// <summary>What a confirmed purchase is paid with.</summary>
public enum CurrencyType
{
    Gold = 1,
    Gem = 2,
    MysticGem = 3,
}
