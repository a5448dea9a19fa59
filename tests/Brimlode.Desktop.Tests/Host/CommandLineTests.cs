/*
 * Pins what CommandLine.TryParse accepts, how accepted switches reach the options, and how
 * mistakes are refused. Host switches such as --frames fill typed fields, while game switches are
 * kept for lookup by name through Get, GetInt, GetBool and Has. A refusal must return false with
 * an error on a single line. Three tests compare against CommandLine.Known instead of a fixed
 * list, so a switch added to that table is checked without editing them. The tests share no state
 * and can run in any order.
 */
namespace Brimlode.Desktop.Tests.Host;

public sealed class CommandLineTests
{
    [Fact]
    public void Known_switches_fill_the_options()
    {
        // The value -12 begins with one dash and is still read as the seed, whereas a value
        // beginning with two dashes is refused, as the --data-dir row in the last theory shows.
        Assert.True(CommandLine.TryParse(new[]
        {
            "--frames", "90", "--screenshot", "out/a.png", "--data-dir", "/tmp/d", "--seed", "-12", "--scene", "Splash",
        }, out var o, out var error), error);

        Assert.Equal(90, o.frames);
        Assert.Equal("out/a.png", o.screenshotPath);
        Assert.Equal("/tmp/d", o.dataDir);
        Assert.Equal(-12, o.seed);
        Assert.Equal("Splash", o.sceneName);
        Assert.False(o.headless);
        // An absent size is null, not (0, 0), so callers can tell "not given" from a real value.
        // The empty extra shows that switches with a field of their own are not also passed on as
        // game switches.
        Assert.Null(o.windowSize);
        Assert.Empty(o.extra);
    }

    [Fact]
    public void Help_is_a_switch_and_names_every_other()
    {
        Assert.True(CommandLine.TryParse(new[] { "--help" }, out var o, out var error), error);

        Assert.True(o.Has(CommandLine.HelpOption));
        Assert.All(CommandLine.Known, rule => Assert.Contains("--" + rule.name, CommandLine.Help));
    }

    [Fact]
    public void A_size_is_width_by_height()
    {
        Assert.True(CommandLine.TryParse(new[] { "--size", "720x1280" }, out var o, out var error), error);
        Assert.Equal((720, 1280), o.windowSize);
    }

    [Fact]
    public void Game_switches_are_kept_for_the_game_bare_ones_as_true()
    {
        // Covers both spellings, "--chapter 3" and "--hud-preview=boss". --autoplay is followed by
        // another switch and --lineup by nothing, so neither has a value to take and both are
        // stored as "true".
        Assert.True(CommandLine.TryParse(new[] { "--chapter", "3", "--autoplay", "--headless", "--hud-preview=boss", "--lineup" },
            out var o, out var error), error);

        Assert.True(o.headless);
        Assert.Equal(3, o.GetInt("chapter"));
        Assert.True(o.GetBool("autoplay"));
        Assert.Equal("true", o.Get("lineup"));
        Assert.Equal("boss", o.Get("hud-preview"));
        Assert.False(o.Has("headless"));
        Assert.True(o.changesPlay);
        Assert.Null(o.frames);
        Assert.Null(o.seed);
    }

    /// <summary>
    /// The first item of a row is the expected mark, the rest are the arguments. One marking switch
    /// is enough. --scene is judged by its value: Game marks the run, Home and Splash do not, and
    /// neither do a seed or a frame limit.
    /// </summary>
    [Theory]
    [InlineData(false, "--frames", "9", "--seed", "4", "--steady", "--frame-times")]
    [InlineData(true, "--round", "2")]
    [InlineData(true, "--full-battle")]
    [InlineData(true, "--autofire", "8")]
    [InlineData(true, "--lineup", "status")]
    [InlineData(true, "--fx-preview")]
    [InlineData(true, "--home-preview", "energy")]
    [InlineData(true, "--walkthrough", "shots")]
    [InlineData(true, "--scene", "Game")]
    [InlineData(false, "--scene", "Home")]
    [InlineData(false, "--scene", "Splash")]
    public void Switches_that_change_a_battle_are_marked(bool changesPlay, params string[] args)
    {
        Assert.True(CommandLine.TryParse(args, out var o, out var error), error);
        Assert.Equal(changesPlay, o.changesPlay);
    }

    /// <summary>
    /// The first string is how the error must start, the rest are the arguments. "--autoplay yes"
    /// fails on 'yes' because a switch without a value leaves the next word unclaimed. Repeats are
    /// caught across spellings ("--frames=5" then "--frames 5") and with other switches in between.
    /// </summary>
    [Theory]
    [InlineData("Unknown switch --fast. Known switches: --frames, ", "--fast")]
    [InlineData("Unknown switch --bot. ", "--bot=greedy")]
    [InlineData("--chapter needs a whole number from 1 to 30, not '0'.", "--chapter", "0")]
    [InlineData("--chapter needs a whole number from 1 to 30, not '31'.", "--chapter", "31")]
    [InlineData("--chapter needs a whole number from 1 to 30, not 'abc'.", "--chapter", "abc")]
    [InlineData("--chapter needs a value.", "--chapter")]
    [InlineData("--round needs a whole number of at least 1, not '0'.", "--round", "0")]
    [InlineData("--round needs a whole number of at least 1, not 'last'.", "--round", "last")]
    [InlineData("--autofire needs a whole number of at least 0, not '-1'.", "--autofire", "-1")]
    [InlineData("--lineup takes status, not 'all'.", "--lineup=all")]
    [InlineData("--hud-preview takes boss, revive, pause, booster, win, lose, not 'shop'.", "--hud-preview", "shop")]
    [InlineData("--autoplay takes no value.", "--autoplay=yes")]
    [InlineData("Unexpected argument 'yes'.", "--autoplay", "yes")]
    [InlineData("--shot-every needs a whole number of at least 1, not '0'.", "--shot-every", "0")]
    [InlineData("--speed needs a whole number from 1 to 3, not '4'.", "--speed", "4")]
    [InlineData("--frames is given twice; give it once.", "--frames", "5", "--frames", "6")]
    [InlineData("--frames is given twice; give it once.", "--frames=5", "--frames", "5")]
    [InlineData("--autoplay is given twice; give it once.", "--autoplay", "--seed", "1", "--autoplay")]
    public void Bad_switches_are_refused_with_one_line_saying_what_is_wrong(string start, params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out string error));
        // Only the start is compared, so the unknown-switch rows need not repeat the whole list of
        // known switches, which grows with the table.
        Assert.StartsWith(start, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>A room names the switch it reads in a constant ending in "Option"; each such switch must be known, or the command line refuses it.</summary>
    [Fact]
    public void Every_switch_a_room_reads_is_known_to_the_command_line()
    {
        var known = CommandLine.Known.Select(r => r.name).ToHashSet();
        // One type from each assembly is enough to reach all its types. IsLiteral keeps only const
        // fields, which GetRawConstantValue requires, and the binding flags see only public ones,
        // so a switch constant must be a public const string holding the name without its dashes.
        var read = new[]
            {
                typeof(CommandLine).Assembly, typeof(Brimlode.Game.Framework.GameHost).Assembly, typeof(Brimlode.Game.Battle.BattleScene).Assembly,
                typeof(Brimlode.Game.Shell.GameApp).Assembly, typeof(Brimlode.Game.Dev.AutoplayRunner).Assembly,
            }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.EndsWith("Option", StringComparison.Ordinal))
            .Select(f => (where: f.DeclaringType.Name + "." + f.Name, name: (string)f.GetRawConstantValue()));

        Assert.All(read, r => Assert.True(known.Contains(r.name), $"{r.where} reads --{r.name}, which is not in the switch tables"));
    }

    [Fact]
    public void The_refusal_of_an_unknown_switch_names_every_known_one()
    {
        CommandLine.TryParse(new[] { "--nope" }, out _, out string error);
        foreach (var rule in CommandLine.Known)
            Assert.Contains("--" + rule.name, error);
    }

    /// <summary>
    /// These rows pin the refusal, not its wording. Some arguments are valid alone but not
    /// together: --headless excludes both --screenshot and --size. "540x96" has the right shape and
    /// is still refused, and "--data-dir --headless" must not take the next switch as a folder.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames")]
    [InlineData("--seed", "abc")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("run")]
    [InlineData("--")]
    [InlineData("--headless=yes")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x96")]
    [InlineData("--size")]
    [InlineData("--headless", "--size", "540x960")]
    public void Mistakes_are_refused_with_one_line(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out string error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }
}
