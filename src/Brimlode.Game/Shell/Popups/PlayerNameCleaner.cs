using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// Makes a typed name safe to keep and show: no control or invisible formatting characters, no rich-text tags
/// (so a name cannot recolour or resize the labels it appears in), single spaces, at most <see cref="MaxLength"/>
/// characters as the player sees them; nothing left means "Anonymous".
/// </summary>
public static class PlayerNameCleaner
{
    public const int MaxLength = 16;

    public static string Clean(string raw)
    {
        if (string.IsNullOrEmpty(raw)) return PlayerData.DefaultPlayerName;
        // Whole tags go first; a lone '<' or '>' left over is dropped too, so no tag can be rebuilt from the
        // pieces, while the text around it ("I <3 you") stays.
        string untagged = Tag.Replace(raw, "");
        var kept = new StringBuilder(untagged.Length);
        bool lastWasSpace = true;
        foreach (char c in untagged)
        {
            if (c is '<' or '>' || IsInvisible(c)) continue;
            bool space = char.IsWhiteSpace(c);
            if (space && lastWasSpace) continue;
            kept.Append(space ? ' ' : c);
            lastWasSpace = space;
        }
        string name = Cap(kept.ToString().Trim()).Trim();
        return name.Length == 0 ? PlayerData.DefaultPlayerName : name;
    }

    static readonly Regex Tag = new("<[^<>]*>", RegexOptions.CultureInvariant);

    static bool IsInvisible(char c)
    {
        if (char.IsWhiteSpace(c)) return false;
        var category = char.GetUnicodeCategory(c);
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
