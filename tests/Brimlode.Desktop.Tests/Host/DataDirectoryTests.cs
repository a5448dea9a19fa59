/*
 * Checks the order in which the data folder is chosen: the one asked for, used exactly as given,
 * then XDG_DATA_HOME, then the share folder under HOME, the last two with brimlode added.
 */
namespace Brimlode.Desktop.Tests.Host;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// An unlisted key finds the default tuple, whose value is null, just as an unset variable
    /// reads.
    /// </summary>
    static Func<string, string> Env(params (string key, string value)[] vars)
        => key => vars.FirstOrDefault(v => v.key == key).value;

    [Fact]
    public void The_asked_for_folder_wins()
        => Assert.Equal("/srv/saves", DataDirectory.Resolve("/srv/saves", Env(("XDG_DATA_HOME", "/x"), ("HOME", "/h"))));

    [Fact]
    public void Otherwise_the_xdg_data_home_then_the_home_share_folder()
    {
        Assert.Equal("/x/brimlode", DataDirectory.Resolve(null, Env(("XDG_DATA_HOME", "/x"), ("HOME", "/h"))));
        Assert.Equal("/h/.local/share/brimlode", DataDirectory.Resolve(null, Env(("XDG_DATA_HOME", ""), ("HOME", "/h"))));
        // A relative XDG_DATA_HOME is invalid by the XDG rules and ignored.
        Assert.Equal("/h/.local/share/brimlode", DataDirectory.Resolve(null, Env(("XDG_DATA_HOME", "rel"), ("HOME", "/h"))));
    }
}
