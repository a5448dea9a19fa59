namespace Brimlode.Game.Battle.Replay;

/// <summary>What the player decided at one moment of a battle.</summary>
public enum BattleInputKind
{
    /// <summary>A volley fired along (<see cref="BattleInput.x"/>, <see cref="BattleInput.y"/>).</summary>
    Fire,
    /// <summary>A skill taken from the offer: <see cref="BattleInput.skill"/>.</summary>
    Pick,
    /// <summary>The offer drawn anew.</summary>
    Reroll,
    /// <summary>The revive offer answered: <see cref="BattleInput.option"/> says how.</summary>
    Revive,
    /// <summary>The booster offer answered: <see cref="BattleInput.option"/> says how.</summary>
    Booster,
}

/// <summary>One input, at the battle frame (1/60 s each) it took effect in.</summary>
public sealed class BattleInput
{
    public int frame;
    /// <summary>
    /// Samples the random source had drawn when the input took effect: draws made outside the battle's own rules
    /// (a bot's aim) are skipped on replay, so only the battle's own draws have to match.
    /// </summary>
    public long draws;
    public BattleInputKind kind;
    /// <summary>A volley's direction, exactly as fired, and its angle in degrees for people reading the file.</summary>
    public float x, y, angle;
    public int skill;
    public string option;
}
