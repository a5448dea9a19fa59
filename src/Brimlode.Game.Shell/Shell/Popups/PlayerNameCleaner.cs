using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// Makes a typed name safe to keep and show: no control or invisible formatting characters, no rich-text tags
/// (so a name cannot recolour or resize the labels it appears in), single spaces, at most
/// <see cref="MaxMarksPerCharacter"/> accents stacked on one character (towers of marks spill over the lines above
/// and below), at most <see cref="MaxLength"/> characters as the player sees them; nothing left means "Anonymous".
/// </summary>
public static class PlayerNameCleaner
{
    public const int MaxLength = 16;
    public const int MaxMarksPerCharacter = 3;

    public static string Clean(string raw)
    {
        if (string.IsNullOrEmpty(raw)) return PlayerData.DefaultPlayerName;
        // Whole tags go first; a lone '<' or '>' left over is dropped too, so no tag can be rebuilt from the
        // pieces, while the text around it ("I <3 you") stays.
        string untagged = Tag.Replace(raw, "");
        var kept = new StringBuilder(untagged.Length);
        bool lastWasSpace = true;
        int marks = 0;
        var runes = untagged.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            Rune r = runes[i];
            if (r.Value == ZeroWidthJoiner)
            {
                // Joins two emoji into one (a family, a flag with a sign); alone it is only an invisible character.
                if (!lastWasSpace && i + 1 < runes.Length && IsVisible(runes[i + 1])) kept.Append(r.ToString());
                continue;
            }
            if (!IsVisible(r) && !Rune.IsWhiteSpace(r)) continue;
            if (IsMark(r))
            {
                if (++marks > MaxMarksPerCharacter) continue;
            }
            else marks = 0;
            bool space = Rune.IsWhiteSpace(r);
            if (space && lastWasSpace) continue;
            if (space) kept.Append(' ');
            else kept.Append(r.ToString());
            lastWasSpace = space;
        }
        string name = Cap(kept.ToString().Trim()).Trim();
        return name.Length == 0 ? PlayerData.DefaultPlayerName : name;
    }

    static readonly Regex Tag = new("<[^<>]*>", RegexOptions.CultureInvariant);

    const int ZeroWidthJoiner = 0x200D;

    static bool IsVisible(Rune r) => r.Value is not ('<' or '>') && !IsInvisible(r) && !Rune.IsWhiteSpace(r);

    static bool IsMark(Rune r) => Rune.GetUnicodeCategory(r) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    static bool IsInvisible(Rune r)
    {
        if (Rune.IsWhiteSpace(r)) return false;
        var category = Rune.GetUnicodeCategory(r);
        return category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned;
    }

    /// <summary>Cuts between whole characters, never inside a surrogate pair or an accent sequence.</summary>
    static string Cap(string name)
    {
        var info = new StringInfo(name);
        return info.LengthInTextElements <= MaxLength ? name : info.SubstringByTextElements(0, MaxLength);
    }
}
