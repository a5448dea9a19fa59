namespace Brimlode.Game.Data.Rewards;

/// <summary>Where a one-time claimable entry stands; values as stored.</summary>
public enum RewardState
{
    Lock = 1,
    Unlock = 2,
    Received = 3,
}
