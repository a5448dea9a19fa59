using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Home;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A game pad, fed as the window feeds a real one, plays through the home screen and a battle.</summary>
public sealed class GamepadTests : ShellTestBase
{
    const float Frame = 1f / 60f;

    static void Step(int buttons = 0, Vector2 stick = default, bool connected = true)
    {
        Gamepad.Feed(connected, buttons, stick);
        Gamepad.FeedKeyboard();
        EngineLoop.Step(Frame);
    }

    static void Press(PadButton button)
    {
        Step(1 << (int)button);
        Step();
    }

    static Button Ringed => World.FindObjectOfType<KeyboardFocus>()?.current;

    [Fact]
    public void Shoulders_turn_the_home_pages_a_direction_rings_a_button_and_south_presses_it()
    {
        OpenHome();
        var swiper = World.FindObjectOfType<PageSwiper>();
        int page = swiper.currentPage;
        // The page to the right (talents) is still locked for a new player; the one to the left is open.
        Press(PadButton.LeftShoulder);
        EngineLoop.Advance(0.5f);
        Assert.Equal(page - 1, swiper.currentPage);
        Press(PadButton.RightShoulder);
        EngineLoop.Advance(0.5f);
        Assert.Equal(page, swiper.currentPage);

        Assert.Null(Ringed);
        Step(stick: new Vector2(0, 0.9f));
        Step();
        var ringed = Ringed;
        Assert.NotNull(ringed);
        bool clicked = false;
        ringed.onClick.Add(() => clicked = true);
        Press(PadButton.South);
        Assert.True(clicked);
    }

    [Fact]
    public void In_a_battle_the_pad_takes_the_first_skill_fires_a_volley_and_start_pauses()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        SceneManager.LoadScene(BattleScene.Name);
        var game = GameController.Instance;
        var pick = SelectSkillController.Instance;
        Assert.True(EngineLoop.AdvanceUntil(() => pick.IsOpen && pick.listButtonSkill.All(b => b.button.interactable), 10f));
        // The skill offer holds time: the d-pad rings its cards, south takes one.
        Press(PadButton.Down);
        Assert.Contains(pick.listButtonSkill, s => s.button == Ringed);
        Press(PadButton.South);
        Assert.True(EngineLoop.AdvanceUntil(() => game.gameState == GameState.WaitingPlayerAttack, 10f));

        // The hint names the pad now, and the mouse again once it moves.
        Assert.Equal(GameTutorialController.PadHint, GameTutorialController.Instance.hintText.text);

        int fired = 0;
        game.volleyFired += _ => fired++;
        // Waiting for the aim, a direction turns it rather than ringing the pause button; south fires.
        Press(PadButton.Left);
        Assert.Null(Ringed);
        Press(PadButton.South);
        Assert.Equal(1, fired);
        Assert.Equal(GameState.PlayerAttack, game.gameState);

        Press(PadButton.Start);
        Assert.True(PauseController.Instance.IsShown);
        Assert.Equal(0f, Time.timeScale);
        Press(PadButton.Start);
        Assert.False(PauseController.Instance.IsShown);

        Gamepad.NotePointer(new Vector2(100, 100));
        Gamepad.NotePointer(new Vector2(300, 400));
        GameTutorialController.Instance.ShowTutorial1();
        Step();
        Assert.Equal(GameTutorialController.PointerHint, GameTutorialController.Instance.hintText.text);
    }

    [Fact]
    public void A_pad_unplugged_while_held_lets_go_of_everything()
    {
        Step(1 << (int)PadButton.South, new Vector2(0.9f, 0));
        Assert.True(Keyboard.IsDown(Key.Enter) && Keyboard.IsDown(Key.Right));
        Step(1 << (int)PadButton.South, new Vector2(0.9f, 0), connected: false);
        Assert.False(Gamepad.Connected);
        Assert.False(Keyboard.IsDown(Key.Enter) || Keyboard.IsDown(Key.Right));
        // Plugged in again, a button held from before counts as a new press.
        Step(1 << (int)PadButton.South);
        Assert.True(Gamepad.WasPressed(PadButton.South));
    }
}
