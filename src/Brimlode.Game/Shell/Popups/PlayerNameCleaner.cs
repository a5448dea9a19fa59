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
        foreach (Rune r in untagged.EnumerateRunes())
        {
            if (r.Value is '<' or '>' || IsInvisible(r)) continue;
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
