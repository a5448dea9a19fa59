using Brimlode.Desktop.Walkthrough;
using Brimlode.Desktop.Window;
using Brimlode.Game.Battle;
using Brimlode.Game.Dev;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Switches;
using static Brimlode.Game.Shell.Switches.SwitchValue;

namespace Brimlode.Desktop;

/// <summary>Reads the command line into <see cref="GameOptions"/>; a mistake comes back as one line for the player.</summary>
public static class CommandLine
{
    public const string Usage =
        "Usage: Brimlode [--frames N] [--screenshot PATH] [--size WxH] [--data-dir DIR] [--seed N] [--scene NAME] [--headless] [--version] [--help] [--SWITCH [VALUE] ...]";

    /// <summary>
    /// The switches the host reads itself; the game's rooms list theirs in <see cref="GameSwitches.Known"/>, the
    /// developer aids in <see cref="DevSwitches.Known"/>.
    /// </summary>
    public const string VersionOption = "version", HelpOption = "help";
    /// <summary>"--bake-sprites DIR": bakes every sprite into DIR's sprite cache and exits, for a release to ship.</summary>
    public const string BakeSpritesOption = "bake-sprites";

    public static readonly SwitchRule[] HostSwitches =
    {
        new("frames", Required, SwitchChecks.WholeNumber(1)),
        new("screenshot", Required),
        new("size", Required, CheckSize),
        new("data-dir", Required),
        new("seed", Required, SwitchChecks.WholeNumber(int.MinValue)),
        new("scene", Required),
        new("headless"),
        new(VersionOption),
        new(HelpOption),
        new(BakeSpritesOption, Required),
        new(FaultDrill.Option, Required, SwitchChecks.OneOf(FaultDrill.Kinds)),
        new(WindowHost.SteadyOption),
        new(WindowHost.ShotEveryOption, Required, SwitchChecks.WholeNumber(1)),
        new(FrameTimes.Option),
        new(NewPlayerWalk.Option, Required, changesPlay: true),
        new(VideoWalk.Option, Required, changesPlay: true),
    };

    public static IEnumerable<SwitchRule> Known => HostSwitches.Concat(GameSwitches.Known).Concat(DevSwitches.Known);

    /// <summary>What --help prints: how to start the game and every switch it knows.</summary>
    public static string Help => $"{Usage}\nWith no switches the game opens its window on the home screen.\nSwitches: {KnownList}.";

    /// <summary>The one line naming every switch, for the refusal of one that is not among them.</summary>
    public static string KnownList => string.Join(", ", Known.Select(r => "--" + r.name));

    public static bool TryParse(string[] args, out GameOptions options, out string error)
    {
        options = new GameOptions();
        error = null;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = $"Unexpected argument '{arg}'. {Usage}";
                return false;
            }
            string key = arg[2..];
            string value = null;
            int eq = key.IndexOf('=');
            if (eq > 0)
            {
                value = key[(eq + 1)..];
                key = key[..eq];
            }
            var rule = Known.FirstOrDefault(r => r.name == key);
            if (rule == null)
            {
                error = $"Unknown switch --{key}. Known switches: {KnownList}.";
                return false;
            }
            // Which of two would count is anyone's guess: the player says it once.
            if (!given.Add(key))
            {
                error = $"--{key} is given twice; give it once.";
                return false;
            }
            bool hasNext = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            if (rule.value == None && value != null)
            {
                error = $"--{key} takes no value.";
                return false;
            }
            if (rule.value != None && value == null && hasNext) value = args[++i];
            if (rule.value == Required && string.IsNullOrEmpty(value))
            {
                error = $"--{key} needs a value. {Usage}";
                return false;
            }
            if (value != null && rule.check?.Invoke(value) is string wrong)
            {
                error = $"--{key} {wrong}.";
                return false;
            }
            options.changesPlay |= rule.changesPlay;
            Apply(options, key, value);
        }

        if (options.headless && options.screenshotPath != null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless.";
            return false;
        }
        if (options.headless && options.windowSize != null)
        {
            error = "--size needs a window; it cannot be used with --headless.";
            return false;
        }
        return true;
    }

    /// <summary>Puts a checked switch where its reader looks for it.</summary>
    static void Apply(GameOptions options, string key, string value)
    {
        switch (key)
        {
            case "frames": options.frames = SwitchChecks.ParseWhole(value); break;
            case "seed": options.seed = SwitchChecks.ParseWhole(value); break;
            case "screenshot": options.screenshotPath = value; break;
            case "size": options.windowSize = WindowMemory.Parse(value); break;
            case "data-dir": options.dataDir = value; break;
            case "scene":
                options.sceneName = value;
                // Opening straight into a battle skips its energy price, so it plays like the other battle aids.
                options.changesPlay |= value == BattleScene.Name;
                break;
            case "headless": options.headless = true; break;
            // Rooms of the game read their own switches later; a bare switch is a yes.
            default: options.extra[key] = value ?? "true"; break;
        }
    }

    static string CheckSize(string value) => WindowMemory.Parse(value) is null
        ? $"needs a width and height like 540x960 (each {WindowMemory.MinWidth}x{WindowMemory.MinHeight} to {WindowMemory.MaxSide}), not '{value}'"
        : null;
}
