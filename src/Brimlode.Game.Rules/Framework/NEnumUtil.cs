namespace Brimlode.Game.Framework;

public static class NEnumUtil
{
    public static string[] FromEnumToStringArray(Type enumType) => Enum.GetNames(enumType);

    public static Array FromEnumToArray(Type enumType) => Enum.GetValues(enumType);

    public static T ToEnum<T>(string text, T defaultValue) where T : struct, Enum
        => Enum.TryParse(text, out T value) && Enum.IsDefined(value) ? value : defaultValue;

    public static T RandomInsideEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameRandom.Range(0, values.Length)];
    }

    /// <summary>A pick weighted by <paramref name="percents"/>, matched to the enumeration's values by position.</summary>
    public static T RandomInsideEnumWithPercent<T>(IReadOnlyList<float> percents) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        float total = 0;
        for (int i = 0; i < percents.Count; i++) total += percents[i];
        float r = GameRandom.Range(0f, total);
        float running = 0;
        for (int i = 0; i < percents.Count && i < values.Length; i++)
        {
            running += percents[i];
            // A zero weight never wins, not even a draw of exactly 0 ahead of a later positive weight.
            if (percents[i] > 0 && running >= r) return values[i];
        }
        NDebug.LogError("Error when random inside enum!");
        return values[0];
    }
}
