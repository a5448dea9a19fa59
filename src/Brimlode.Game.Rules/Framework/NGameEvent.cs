namespace Brimlode.Game.Framework;

/// <summary>Ids of the broadcasts on the event bus. The numbers are internal; nothing stores them.</summary>
public enum NGameEvent
{
    OpenPopup,
    ClosePopup,
    ChangeSoundStatus,
    ChangeMusicStatus,
    ShowAdsRewardFaild,
    GetDataPlayerSuccess,
    EnemyTurnSuccess,
    ChangeGold,
    ChangeGem,
    ScrollChange,
    EnergyChange,
    LavaBurning,
    PlayerAttackSuccess,
    PlayerAttackStartTurn,
    ChangeExp,
    ChangeMysticGem,
    ChangeKeyChest,
    EnemyDie,
    ChangeEnergy,
    ImpactAllEnemy,
    ChangeEventRewardQty,
    OpenChest,
    ChangePlayerName,
}
