using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Framework;

/// <summary>
/// Small integer settings kept in the preference store in disguise: v is stored as the binary digits of
/// v × <see cref="Multiplier"/> + <see cref="Offset"/>, so a casual edit of the store does not read back as a valid value.
/// </summary>
public static class NDecodeData
{
    public const long DefaultMultiplier = 7;
    public const long DefaultOffset = 1997;

    sealed class State
    {
        public long multiplier = DefaultMultiplier;
        public long offset = DefaultOffset;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    /// <summary>The encoding key. Hosts may take it from the device settings file; both parts must be positive.</summary>
    public static long Multiplier
    {
        get => S.multiplier;
        set => S.multiplier = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The multiplier must be positive.");
    }

    public static long Offset
    {
        get => S.offset;
        set => S.offset = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The offset must be positive.");
    }

    public static void ResetKey()
    {
        S.multiplier = DefaultMultiplier;
        S.offset = DefaultOffset;
    }

    public static void Set(string key, int value) => Prefs.SetString(key, Encode(value));

    /// <summary>The stored value; <paramref name="defaulValue"/> when nothing (or text that is not binary digits) is stored,
    /// 0 when the stored number decodes below 0.</summary>
    public static int Get(string key, int defaulValue)
    {
        string text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text)) return defaulValue;
        return TryDecode(text, out int value) ? value : defaulValue;
    }

    // 64-bit arithmetic: int.MaxValue × M + A must not wrap round into a different value.
    public static string Encode(int value) => Convert.ToString(value * S.multiplier + S.offset, 2);

    public static bool TryDecode(string text, out int value)
    {
        value = 0;
        if (text.Length > 64) return false;
        foreach (char c in text)
            if (c != '0' && c != '1') return false;
        long decoded = (Convert.ToInt64(text, 2) - S.offset) / S.multiplier;
        if (decoded > int.MaxValue) return false;
        value = decoded < 0 ? 0 : (int)decoded;
        return true;
    }
}
