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
        foreach (char c in "Az09 !~éÑü×…•★→✓") Assert.Contains(c, points.Select(p => (char)p));
    }

    [Fact]
    public void The_shipped_fonts_and_their_licence_are_in_the_content_folder()
    {
        Assert.NotNull(ContentLibrary.Resolve(FontSet.RegularPath));
        Assert.NotNull(ContentLibrary.Resolve(FontSet.BoldPath));
        string licence = ContentLibrary.LoadText("fonts/LICENSE-DejaVu.txt");
        Assert.Contains("Bitstream", licence);
        Assert.Contains("Permission is hereby granted", licence);
    }
}
