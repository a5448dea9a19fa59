namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>Where one entry of the stage or level track stands, with the figures of its progress bar.</summary>
public readonly record struct TrackStatus(TrackState state, int done, int target)
{
    /// <summary>The bar's fill, 0..1; a target of 0 (missing data) is an empty bar, never a division by zero.</summary>
    public float Fill => target <= 0 ? 0f : Math.Clamp(done / (float)target, 0f, 1f);

    public string ProgressText => done + "/" + target;
}

public enum TrackState
{
    /// <summary>Not reached yet: the progress bar shows.</summary>
    Progress,
    /// <summary>Reached and not claimed: the claim button shows.</summary>
    Claimable,
    /// <summary>Claimed: the done mark shows.</summary>
    Done,
}
