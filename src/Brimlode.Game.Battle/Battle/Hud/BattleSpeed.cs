using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// How fast battles play, 1×, 2× or 3×, kept on this device (not in the profile). A faster battle steps the same
/// simulation more often per drawn frame, so it plays exactly as it would at 1×; only battles run faster, every other
/// screen keeps the normal pace. An unreadable stored value reads as 1×.
/// </summary>
public static class BattleSpeed
{
    public const string Key = "battle_speed";

    public static int Stored
    {
        get
        {
            int stored = Prefs.GetInt(Key, EngineLoop.NormalSpeed);
            return stored is >= EngineLoop.NormalSpeed and <= EngineLoop.FastestSpeed ? stored : EngineLoop.NormalSpeed;
        }
    }

    static readonly string[] labels = { "1\u00d7", "2\u00d7", "3\u00d7" };

    /// <summary>"1×" to "3×", made once so the button can show it every frame.</summary>
    public static string Label(int speed) => labels[Math.Clamp(speed, EngineLoop.NormalSpeed, EngineLoop.FastestSpeed) - 1];

    /// <summary>Keeps <paramref name="speed"/> (1 to 3) and, in a battle, plays at it from the next frame.</summary>
    public static void Set(int speed, bool inBattle)
    {
        Prefs.SetInt(Key, Math.Clamp(speed, EngineLoop.NormalSpeed, EngineLoop.FastestSpeed));
        if (inBattle) EngineLoop.Speed = Stored;
    }

    /// <summary>1× → 2× → 3× → 1×, the speed button's and the key's step.</summary>
    public static void Next() => Set(Stored % EngineLoop.FastestSpeed + 1, inBattle: true);

    public static void EnterBattle() => EngineLoop.Speed = Stored;

    public static void LeaveBattle() => EngineLoop.Speed = EngineLoop.NormalSpeed;
}
