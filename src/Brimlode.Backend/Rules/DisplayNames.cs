using System.Globalization;
using System.Text;

namespace Brimlode.Backend.Rules;

/// <summary>
/// What a display name may hold. It is shown to every player on the leaderboards and public views, so it must be
/// short in every sense (text elements as seen, and bytes, since one seen character may carry any number of marks),
/// and it must look like what it is: no bidirectional overrides or isolates that reorder the text around it, no
/// zero-width or other invisible formatting characters, and at most a few accents stacked on one character, the same
/// as the game's own name cleaner keeps. The zero-width joiner is kept only where it joins two visible characters
/// into one emoji (a family, a flag with a sign), as the game keeps it.
/// </summary>
public static class DisplayNames
{
    /// <summary>As the player sees them; the game's own names are at most 16.</summary>
    public const int MaxTextElements = 32;

    /// <summary>
    /// 32 characters of any script with an accent or two fit (CJK is 3 bytes, Latin with a combining accent 3, an
    /// emoji with a skin tone 8), and a page of 100 names stays small.
    /// </summary>
    public const int MaxUtf8Bytes = 128;

    public const int MaxMarksPerCharacter = 3;

    const int ZeroWidthJoiner = 0x200D;

    /// <summary>Null when the name may be kept as it is; otherwise what is wrong with it.</summary>
    public static string ProblemWith(string name)
    {
        if (name.Length == 0) return "must not be empty";
        if (Encoding.UTF8.GetByteCount(name) > MaxUtf8Bytes) return $"is longer than {MaxUtf8Bytes} bytes of UTF-8";
        var runes = new List<Rune>(name.Length);
        for (var at = 0; at < name.Length;)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                return "is not valid Unicode text";
            runes.Add(rune);
            at += used;
        }
        if (new StringInfo(name).LengthInTextElements > MaxTextElements) return $"is longer than {MaxTextElements} characters";

        var marks = 0;
        for (var i = 0; i < runes.Count; i++)
        {
            var rune = runes[i];
            if (rune.Value == ZeroWidthJoiner)
            {
                if (i == 0 || i + 1 == runes.Count || !IsVisible(runes[i - 1]) || !IsVisible(runes[i + 1]))
                    return "has a zero-width joiner that joins nothing";
                continue;
            }
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control:
                    return "contains control characters";
                case UnicodeCategory.Format:
                    return "contains invisible formatting characters (such as a right-to-left override or a zero-width space)";
                case UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned:
                    return "contains characters that cannot be shown";
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark:
                    if (++marks > MaxMarksPerCharacter) return $"stacks more than {MaxMarksPerCharacter} accents on one character";
                    continue;
            }
            marks = 0;
        }
        return null;
    }

    static bool IsVisible(Rune rune) => !Rune.IsWhiteSpace(rune) && Rune.GetUnicodeCategory(rune) is not
        (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
         or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
}
