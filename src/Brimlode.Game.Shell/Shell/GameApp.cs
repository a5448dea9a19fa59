using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.BattleEscape;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Splash;

namespace Brimlode.Game.Shell;

/// <summary>The game's entry point: a host opens its window (or not), then hands the run to <see cref="Boot"/>.</summary>
public static class GameApp
{
    public const string FirstScene = SplashScene.Name;

    /// <summary>What one engine's game holds: its scene names, options and whether the player asked to leave.</summary>
    sealed class State
    {
        public readonly List<string> sceneNames = new();
        public GameOptions options = new();
        public bool quitRequested, keyboardFocusInstalled;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;
    static List<string> sceneNames => S.sceneNames;

    /// <summary>The options of the running game; rooms read their own switches here.</summary>
    public static GameOptions Options { get => S.options; private set => S.options = value; }

    /// <summary>Set by the game when the player asks to leave; the host ends its loop.</summary>
    public static bool QuitRequested { get => S.quitRequested; private set => S.quitRequested = value; }

    public static IReadOnlyList<string> SceneNames
    {
        get
        {
            RegisterScenes();
            return sceneNames;
        }
    }

    /// <summary>
    /// Registers every scene and, once, their looks; safe to call more than once. The scenes themselves are put back
    /// every time: something else (a test's stand-in scene) may have taken one of their names since.
    /// </summary>
    public static void RegisterScenes()
    {
        Framework.GameHost.Use(ShellGameHost.Instance);
        Startup.RunManagers.Wake(Startup.RunStage.Looks);
        bool registered = sceneNames.Count > 0 && SceneManager.HasScene(sceneNames[0]);
        sceneNames.Clear();
        Add(SplashScene.Name, SplashScene.Build);
        Add(HomeScene.Name, HomeScene.Build);
        Add(BattleScene.Name, BattleEscHandler.BuildBattle);
        if (registered) return;
        SplashLook.Register();
        ShellLooks.Register();
        Chapters.ChapterLooks.Register();
        BattleScene.RegisterLooks();
        Meta.Equipment.ItemLooks.RegisterAll();
        // The reward pictures too: the home screen and every battle draw them, and one baked late costs a page of its own.
        Meta.Economy.Rewards.RewardLooks.RegisterAll();
        // The home pages' looks as well, so a window bakes (and keeps in its sprite cache) every sprite at start-up
        // instead of when a page is first built; each page registers them again, unchanged, when it is.
        Meta.Economy.EconomyLooks.Register();
        Talents.TalentLooks.Register();
        Equipment.EquipmentLooks.Register();
        Quests.QuestLooks.Register();
        Shop.ChestLooks.Register();
        Battle.Replay.ReplaySwitch.Install();
        InstallKeyboardFocus();
        Framework.GameSounds.Register();
    }

    /// <summary>Every scene can be used by keys alone: Tab rings its buttons (see <see cref="Engine.UI.KeyboardFocus"/>).</summary>
    static void InstallKeyboardFocus()
    {
        if (S.keyboardFocusInstalled) return;
        S.keyboardFocusInstalled = true;
        SceneManager.sceneLoaded += _ => new GameObject("KeyboardFocus").AddComponent<Engine.UI.KeyboardFocus>();
    }

    static void Add(string name, Action build)
    {
        SceneManager.RegisterScene(name, build);
        sceneNames.Add(name);
    }

    public static bool HasScene(string name) => SceneNames.Contains(name);

    /// <summary>Registers the scenes and loads the first one (the asked-for scene, else the splash).</summary>
    public static void Boot(GameOptions options)
    {
        Options = options ?? new GameOptions();
        QuitRequested = false;
        // With a seed the whole run replays: the battle then depends only on the seed and the player's input, and
        // what the calendar draws and the clock shows only on the seed and the frames played.
        if (Options.seed is int seed)
        {
            Framework.GameRandom.Seed(seed);
            Framework.GameRandom.SeedCalendar(seed);
        }
        Framework.RunClock.Apply(Options.seed != null);
        RegisterScenes();
        Battle.Replay.ReplaySwitch.Configure(Options.Get(Battle.Replay.ReplaySwitch.RecordOption), Options.frames == null ? RequestQuit : null);
        Popups.UIScaleSetting.Apply();
        Startup.RunManagers.Wake(Startup.RunStage.Game);
        ProfileLinks.CheckAllLinked();
        AudioOutput.EffectsOn = PlayerDataManager.Instance.playerData.soundOn;
        ApplyChapterSwitch();
        if (Options.Has(Switches.GameSwitches.SpeedOption))
            Battle.Hud.BattleSpeed.Set(Options.GetInt(Switches.GameSwitches.SpeedOption, 1), inBattle: false);
        SceneManager.LoadScene(Options.sceneName ?? FirstScene);
    }

    /// <summary>--chapter N picks the chapter the next battle plays (checked on the command line: 1 to 30).</summary>
    static void ApplyChapterSwitch()
    {
        if (!Options.Has(Switches.GameSwitches.Chapter)) return;
        int chapter = Math.Clamp(Options.GetInt(Switches.GameSwitches.Chapter, 1), 1, Data.Chapters.ChapterContent.ChapterCount);
        PlayerDataManager.Instance.playerData.currentChapterSelected = chapter;
    }

    public static void RequestQuit() => QuitRequested = true;
}
