using System.Globalization;
using Brimlode.Game.Data;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The result screen's texts made from the player's numbers.</summary>
public static class ResultTexts
{
    public static string Level(int level) => "Lv. " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Under the level bar: the experience held against the next level's mark, so the bar says what it fills to.</summary>
    public static string ToNextLevel(int level, long exp)
    {
        if (level >= PlayerData.MaxPlayerLevel) return "Highest level";
        return string.Format(CultureInfo.InvariantCulture, "{0} / {1} XP to Lv. {2}", exp, GameConfig.levelExpRequire[level], level + 1);
    }

    /// <summary>The name under a tile the chapter gives for its first clear.</summary>
    public static string FirstClear(string name) => "First clear: " + name;
}
