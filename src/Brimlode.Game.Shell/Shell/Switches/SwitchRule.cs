namespace Brimlode.Game.Shell.Switches;

public enum SwitchValue
{
    /// <summary>A bare switch: "--steady".</summary>
    None,
    /// <summary>A value may follow: "--lineup" or "--lineup status".</summary>
    Optional,
    /// <summary>A value must follow: "--chapter 3".</summary>
    Required,
}

/// <summary>
/// One command-line switch the game knows: its name without dashes, the value it takes and how that value is checked.
/// </summary>
public sealed class SwitchRule
{
    public readonly string name;
    public readonly SwitchValue value;
    /// <summary>Says what is wrong with a given value, or null when it is fine.</summary>
    public readonly Func<string, string> check;
    /// <summary>
    /// The switch changes how a battle plays or what it pays (a developer aid), so the run plays with a throwaway
    /// profile in memory unless a data folder is given explicitly.
    /// </summary>
    public readonly bool changesPlay;

    public SwitchRule(string name, SwitchValue value = SwitchValue.None, Func<string, string> check = null, bool changesPlay = false)
    {
        this.name = name;
        this.value = value;
        this.check = check;
        this.changesPlay = changesPlay;
    }
}
