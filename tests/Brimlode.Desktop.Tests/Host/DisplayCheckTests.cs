/*
 * Passes made-up environment lookups to DisplayCheck.Problem, which returns null when a window may
 * start and otherwise the sentence to show.
 */
namespace Brimlode.Desktop.Tests.Host;

public sealed class DisplayCheckTests
{
    [Fact]
    public void A_set_display_or_wayland_socket_lets_the_window_start()
    {
        Assert.Null(DisplayCheck.Problem(k => k == "DISPLAY" ? ":0" : null));
        Assert.Null(DisplayCheck.Problem(k => k == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }

    [Fact]
    public void No_display_is_one_clear_sentence_pointing_at_headless()
    {
        // A DISPLAY of nothing but spaces counts as not set.
        string problem = DisplayCheck.Problem(k => k == "DISPLAY" ? "  " : null);
        Assert.Contains("DISPLAY is not set", problem);
        Assert.Contains("--headless", problem);
    }
}
