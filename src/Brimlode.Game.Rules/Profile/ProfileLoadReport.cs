namespace Brimlode.Game.Profile;

/// <summary>What loading the profile found and did, for the one message the player gets about it.</summary>
public sealed class ProfileLoadReport
{
    /// <summary>The newest copy was damaged; an older intact one saved at this time (UTC) is in use.</summary>
    public DateTime? restoredFromUtc;
    /// <summary>No stored copy could be read: a new game was started.</summary>
    public bool newGame;
    /// <summary>Members or entries that could not be read in the copy in use (no intact copy was left).</summary>
    public readonly List<string> lost = new();
    /// <summary>Values of the copy in use that were out of range and set right (no intact copy was left).</summary>
    public readonly List<string> repairs = new();
    /// <summary>Where the damaged copy was kept; null when it stayed where it was or the store has no folder.</summary>
    public string keptAside;
}
