using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The rows of one reward track, in the popup's scrolled list.</summary>
public abstract class TrackController : Component
{
    public UIRect contentReward;

    /// <summary>Builds the entries the first time, then sets each up; the index of the first entry not yet claimed.</summary>
    public abstract int SetUp();
}

/// <summary>A track whose rows are built once from its authored list and set up from the profile at every opening.</summary>
public abstract class TrackController<TEntry> : TrackController where TEntry : TrackEntry
{
    public readonly List<TEntry> listEntry = new();
    bool built;

    public override int SetUp()
    {
        if (!built)
        {
            built = true;
            int rows = LoadRows();
            for (int i = 0; i < rows; i++) listEntry.Add(BuildEntry(contentReward));
        }
        int first = -1;
        for (int i = 0; i < listEntry.Count; i++)
        {
            SetUpEntry(listEntry[i], i);
            if (first < 0 && !listEntry[i].doneObj.ActiveSelf) first = i;
        }
        return Math.Max(0, first);
    }

    /// <summary>Reads the authored track; the number of rows it has.</summary>
    protected abstract int LoadRows();

    protected abstract TEntry BuildEntry(UIRect content);

    protected abstract void SetUpEntry(TEntry entry, int row);
}
