using System.Globalization;
using Brimlode.Game.Shell;

namespace Brimlode.Desktop;

/// <summary>Reads the command line into <see cref="GameOptions"/>; a mistake comes back as one line for the player.</summary>
public static class CommandLine
{
    public const string Usage =
        "Usage: Brimlode [--frames N] [--screenshot PATH] [--size WxH] [--data-dir DIR] [--seed N] [--scene NAME] [--headless] [--KEY VALUE ...]";

    public static bool TryParse(string[] args, out GameOptions options, out string error)
    {
        options = new GameOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = $"Unexpected argument '{arg}'. {Usage}";
                return false;
            }
            string key = arg[2..];
            string inlineValue = null;
            int eq = key.IndexOf('=');
            if (eq > 0)
            {
                inlineValue = key[(eq + 1)..];
                key = key[..eq];
            }
            bool hasNext = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);

            if (key == "headless")
            {
                if (inlineValue != null) { error = "--headless takes no value."; return false; }
                options.headless = true;
                continue;
            }

            string value = inlineValue;
            bool known = key is "frames" or "screenshot" or "size" or "data-dir" or "seed" or "scene";
            if (value == null && hasNext) value = args[++i];
            if (known && string.IsNullOrEmpty(value))
            {
                error = $"--{key} needs a value. {Usage}";
                return false;
            }

            switch (key)
            {
                case "frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }
                    options.frames = frames;
                    break;
                case "seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'.";
                        return false;
                    }
                    options.seed = seed;
                    break;
                case "screenshot": options.screenshotPath = value; break;
                case "size":
                    if (WindowMemory.Parse(value) is not (int w, int h))
                    {
                        error = $"--size needs a width and height like 540x960 (each {WindowMemory.MinWidth}x{WindowMemory.MinHeight} to {WindowMemory.MaxSide}), not '{value}'.";
                        return false;
                    }
                    options.windowSize = (w, h);
                    break;
                case "data-dir": options.dataDir = value; break;
                case "scene": options.sceneName = value; break;
                default:
                    // Rooms of the game read their own switches later; a bare switch is a yes.
                    options.extra[key] = value ?? "true";
                    break;
            }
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
}
