/*
 * Checks what text drawing needs from the fonts: the characters they cover, the licence and credit
 * texts that go with them, and the spacing that fits a run to its laid width.
 */
using Brimlode.Desktop.Window;
using Brimlode.Engine.Resources;

namespace Brimlode.Desktop.Tests.Window;

public sealed class FontSetTests
{
    [Fact]
    public void The_glyph_list_covers_ascii_latin1_and_the_interface_symbols_once_each()
    {
        int[] points = FontSet.CodePoints();
        Assert.Equal(points.Length, points.Distinct().Count());
        // Each code point is cut to one char for the lookup, so only characters up to U+FFFF can
        // be listed here.
        foreach (char c in "Az09 !~éÑü×…•★→✓") Assert.Contains(c, points.Select(p => (char)p));
    }

    [Theory]
    [InlineData(FontSet.RegularPath, "fonts/LICENSE-Nunito.txt", "Nunito")]
    [InlineData(FontSet.BoldPath, "fonts/LICENSE-Fredoka.txt", "Fredoka")]
    public void Each_shipped_face_has_its_open_font_licence_and_a_credit_line(string face, string licencePath, string name)
    {
        Assert.NotNull(ContentLibrary.Resolve(face));
        string licence = ContentLibrary.LoadText(licencePath);
        Assert.Contains("SIL Open Font License, Version 1.1", licence);
        Assert.Contains(name, licence);
        Assert.Contains(name, ContentLibrary.LoadText("CREDITS.md"));
        Assert.Contains(name, Brimlode.Game.Shell.Popups.PopupSetting.CreditsText);
    }

    /// <summary>
    /// The missing width is shared over the characters, not the gaps between them: (77 - 70) / 7 =
    /// 1. For "ab", (60 - 20) / 2 = 20 is capped at 20 / 10 = 2, and an empty text gives 0 although
    /// 10 is missing.
    /// </summary>
    [Theory]
    [InlineData("stage 1", 70f, 77f, 28f, 1f)]      // a run drawn narrow is spread to its laid width
    [InlineData("stage 1", 80f, 77f, 28f, -3f / 7)] // and a wide one tightened
    [InlineData("ab", 20f, 60f, 20f, 2f)]          // never by more than a tenth of its size
    [InlineData("", 0f, 10f, 20f, 0f)]
    public void A_run_is_fitted_to_the_width_it_was_laid_out_at(string text, float drawn, float laid, float size, float spacing)
        => Assert.Equal(spacing, FontSet.FitSpacing(text, drawn, laid, size), 4);
}
