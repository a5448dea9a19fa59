using System.Globalization;
using System.Text;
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
        var kept = new StringBuilder(raw.Length);
        bool inTag = false, lastWasSpace = true;
        foreach (char c in raw)
        {
            if (c == '<') { inTag = true; continue; }
            if (c == '>') { inTag = false; continue; }
            if (inTag || IsInvisible(c)) continue;
            bool space = char.IsWhiteSpace(c);
            if (space && lastWasSpace) continue;
            kept.Append(space ? ' ' : c);
            lastWasSpace = space;
        }
        string name = Cap(kept.ToString().Trim()).Trim();
        return name.Length == 0 ? PlayerData.DefaultPlayerName : name;
    }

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
