namespace Brimlode.Game.Battle.Autoplay;

/// <summary>What one battle did, counted as it happens: for the bot's summary line and the soak runs.</summary>
public static class BattleStats
{
    public static int volleys, ballsFired, revivesTaken;
    /// <summary>Hit points taken from monsters by every ball, effect and burn of the battle.</summary>
    public static long damageDealt;

    public static void RecordDamage(int amount)
    {
        if (amount > 0) damageDealt += amount;
    }

    public static void Reset()
    {
        volleys = ballsFired = revivesTaken = 0;
        damageDealt = 0;
    }
}
