/*
 * Turns the command line into one run of the game, or into a short errand (help, version, sprite
 * bake) that ends before any game starts. Requests that cannot run are refused first, then the
 * profile store is chosen, then the developer switches and a replay are checked. Fault reporting
 * goes in last, just before the boot into a headless loop or a window. The parsed options carry
 * the state between these steps and are changed on the way, so the order matters.
 */
using Brimlode.Desktop.Headless;
using Brimlode.Desktop.Sprites;
using Brimlode.Desktop.Window;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Links;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Desktop;

public static class Program
{
    public const int ExitOk = 0, ExitFailed = 1, ExitBadArguments = 2;

    public static int Main(string[] args)
    {
        NativeHeap.KeepLean();
        if (!CommandLine.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            return ExitBadArguments;
        }
        if (options.Has(CommandLine.HelpOption))
        {
            Console.WriteLine(CommandLine.Help);
            return ExitOk;
        }
        if (options.Has(CommandLine.VersionOption))
        {
            Console.WriteLine("Brimlode " + GameVersion.Text);
            return ExitOk;
        }
        // Handled ahead of the display check, so baking works on a machine with no display; the
        // bake's result becomes the exit code.
        if (options.Get(CommandLine.BakeSpritesOption) is string bakeFolder) return SpriteBake.Into(bakeFolder);
        if (options.sceneName != null && !GameApp.HasScene(options.sceneName))
        {
            Console.Error.WriteLine($"No scene named '{options.sceneName}'. Scenes: {string.Join(", ", GameApp.SceneNames)}.");
            return ExitBadArguments;
        }
        if (!options.headless && DisplayCheck.Problem() is string noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitFailed;
        }

        // Noted before the next line fills in a folder either way: with no --data-dir and only
        // HOME=/home/p set, the path becomes /home/p/.local/share/brimlode.
        bool dataDirGiven = options.dataDir != null;
        options.dataDir = DataDirectory.Resolve(options.dataDir);
        if (options.changesPlay && !dataDirGiven)
        {
            // A developer aid that changes a battle must not pay into (or cost) the player's real progress.
            Prefs.Current = new PreferenceStore();
            Console.WriteLine("Developer switches in use: this run plays with a throwaway profile and saves nothing (give --data-dir to use a saved one).");
        }
        else
        {
            Prefs.Current = new PreferenceStore(options.dataDir);
            // Said before the splash; the game plays on in memory and the screen keeps saying it.
            if (Prefs.Current.WriteProblem is string problem)
                Console.Error.WriteLine($"Brimlode cannot use its data folder {options.dataDir}: {problem}. Progress will not be saved.");
        }
        if (DevSwitches.CheckAgainstContent(options) is string badSwitch)
        {
            Console.Error.WriteLine(badSwitch);
            return ExitBadArguments;
        }
        // A replay overrides any scene named on the command line.
        if (options.Get(ReplaySwitch.ReplayOption) is string replay)
        {
            RunManagers.Wake(RunStage.Profile);
            if (ReplaySwitch.Prepare(replay) is string badReplay)
            {
                Console.Error.WriteLine(badReplay);
                return ExitBadArguments;
            }
            // Straight into the recorded battle.
            options.sceneName = BattleScene.Name;
        }

        // Must precede the try: Stopped writes its report into the folder set here, and writes
        // none while that is null.
        FaultReport.Install(options.dataDir);
        DevAids.Install(DevOptions.From(options));
        try
        {
            if (options.headless)
            {
                GameApp.Boot(options);
                return HeadlessRunner.Run(options);
            }
            return WindowHost.Run(options, () => GameApp.Boot(options));
        }
        catch (Exception e)
        {
            // The window has closed; the report is saved and the next start says where.
            FaultReport.Stopped(e);
            // A fault caught above never reaches the unhandled-exception hook, hence the direct
            // call to Stopped.
            return ExitFailed;
        }
    }
}
