using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.BattleEscape;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A fresh engine, bus and store with the clock held still; helpers to open the home screen and press things.</summary>
public abstract class ShellTestBase : IDisposable
{
    protected DateTime now = new(2024, 3, 2, 8, 30, 0, DateTimeKind.Local);
    readonly Func<DateTime> previousClock = NTime.Clock;

    protected ShellTestBase()
    {
        EngineInstance.StartFresh();
        NTime.Clock = () => now;
        GameApp.RegisterScenes();
        // Battle tests register a bare battle under the same name; the shell tests play the game's own.
        SceneManager.RegisterScene("Game", BattleEscHandler.BuildBattle);
    }

    public virtual void Dispose()
    {
        NTime.Clock = previousClock;
        Time.timeScale = 1f;
        Pointer.Reset();
        Keyboard.Reset();
        EngineLoop.Reset();
    }

    protected static PlayerData Profile => PlayerDataManager.Instance.playerData;

    protected static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Opens the home screen as a returning player (the name was asked before) and lets it settle.</summary>
    protected static void OpenHome(bool askedForName = true)
    {
        if (askedForName) Prefs.SetInt("ChangeName", 1);
        SceneManager.LoadScene("Home");
        EngineLoop.Advance(0.1f);
    }

    protected static Popup Registered(PopupName name) => PopupController.Instance.Get(name);

    protected static void PressKey(Key key)
    {
        Keyboard.BeginFrame();
        Keyboard.Feed(key, true);
        EngineLoop.Step(1f / 60f);
        Keyboard.BeginFrame();
        Keyboard.Feed(key, false);
        EngineLoop.Step(1f / 60f);
    }

    /// <summary>A press and release in the middle of <paramref name="target"/>, a frame each, as a click arrives.</summary>
    protected static void Tap(UIRect target)
    {
        var r = target.rect;
        var centre = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        Pointer.Feed(centre, true);
        EngineLoop.Step(1f / 60f);
        Pointer.Feed(centre, false);
        EngineLoop.Step(1f / 60f);
    }

    /// <summary>A press at <paramref name="from"/>, a drag in a few frames to <paramref name="to"/>, then the release.</summary>
    protected static void Drag(Vector2 from, Vector2 to)
    {
        Pointer.Feed(from, true);
        EngineLoop.Step(1f / 60f);
        for (int i = 1; i <= 4; i++)
        {
            Pointer.Feed(Vector2.Lerp(from, to, i / 4f), true);
            EngineLoop.Step(1f / 60f);
        }
        Pointer.Feed(to, false);
        EngineLoop.Step(1f / 60f);
    }
}
