/*
 * Pins down which properties of an outlined label decide whether it can share a texture, by
 * comparing the keys that KeyOf builds. Label supplies a baseline key, and each test varies it.
 */
using Brimlode.Desktop.Window;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Window;

public sealed class OutlinedLabelsTests
{
    static readonly Color Fill = Color.White, Outline = Color.FromHex("#0D111A");

    static OutlinedLabels.Key Label(string text = "200", float size = 40f, byte alpha = 255, Color? outline = null, float reach = 3f)
        => OutlinedLabels.KeyOf(text, size, true, 0f, Fill with { a = alpha }, outline ?? Outline, reach);

    /// <summary>
    /// Only the fill's alpha is left out of the key; its colour still counts, as the last entry of
    /// Changed shows.
    /// </summary>
    [Fact]
    public void A_label_fading_out_keeps_its_texture()
        => Assert.Equal(Label(), Label(alpha: 40));

    /// <summary>
    /// Each entry differs from the baseline in a single argument, so a property dropped from the
    /// key fails its own case.
    /// </summary>
    public static TheoryData<OutlinedLabels.Key> Changed => new()
    {
        Label(text: "206"),
        Label(size: 41f),
        Label(outline: Color.Black),
        Label(reach: 2f),
        OutlinedLabels.KeyOf("200", 40f, false, 0f, Fill, Outline, 3f),
        OutlinedLabels.KeyOf("200", 40f, true, 80f, Fill, Outline, 3f),
        OutlinedLabels.KeyOf("200", 40f, true, 0f, Color.FromHex("#FFD23F"), Outline, 3f),
    };

    [Theory]
    [MemberData(nameof(Changed))]
    public void A_label_that_looks_different_gets_its_own_texture(OutlinedLabels.Key changed)
        => Assert.NotEqual(Label(), changed);
}
