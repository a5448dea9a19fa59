using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Talents;

/// <summary>
/// One roll of the talent page: 5 mystic gems for one level of a talent drawn by tier. The price and the level are
/// taken and given together and saved at once; the reveal that follows only shows the result.
/// </summary>
public static class TalentRoll
{
    public const int Price = 5;
    /// <summary>Below this many levels owned only the first two tiers can come up.</summary>
    public const int AllTiersFrom = 8;
    public static readonly float[] EarlyWeights = { 60, 40, 0, 0 }, FullWeights = { 50, 30, 15, 5 };
    /// <summary>The button positions of a new player's first four rolls.</summary>
    public static readonly int[] FirstRolls = { 1, 2, 0, 3 };

    public static float[] TierWeights(int levelsOwned) => levelsOwned < AllTiersFrom ? EarlyWeights : FullWeights;

    /// <summary>The first tier whose running sum of weights passes u × the total; 0 when none does.</summary>
    public static int GetRandomTalentRarity(IReadOnlyList<float> weights, double u)
    {
        double total = 0;
        foreach (var w in weights) total += w;
        double running = 0;
        for (int tier = 0; tier < weights.Count; tier++)
        {
            running += weights[tier];
            if (running > u * total) return tier;
        }
        return 0;
    }

    /// <summary>The button position the next roll raises, before anything is paid.</summary>
    public static int DrawPosition(int levelsOwned, Random random)
    {
        int tier = GetRandomTalentRarity(TierWeights(levelsOwned), random.NextDouble());
        int drawn = tier * TalentTable.PerTier + random.Next(TalentTable.PerTier);
        return levelsOwned < FirstRolls.Length ? FirstRolls[levelsOwned] : drawn;
    }

    /// <summary>
    /// Pays 5 mystic gems and raises the drawn talent, saved; returns its button position, or -1 (nothing
    /// changed) when the gems are short.
    /// </summary>
    public static int Roll(PlayerData data, Random random)
    {
        if (data.mysticGem < Price) return -1;
        int position = DrawPosition(data.GetTotalTalentSkill(), random);
        if (!data.ChangeMysticGem(-Price)) return -1;
        // Raising the level saves the whole profile, the spent gems with it.
        data.AddTalent(TalentTable.Layout[position]);
        return position;
    }
}
