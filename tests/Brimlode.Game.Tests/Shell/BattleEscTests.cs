/*
 * Covers what the Escape key does in a battle, depending on what is open at that moment. An open
 * popup or a held aim takes the key first; otherwise the handler asks whether to leave and stops
 * time until the answer. The tests load the Game scene, bring up one state, press Escape and
 * compare the leave popup with Time.timeScale, because a wrong answer would leave the battle
 * frozen or running behind a question.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Game.Battle.Aim;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.BattleEscape;

namespace Brimlode.Game.Tests.Shell;

public sealed class BattleEscTests : ShellTestBase
{
    /// <summary>
    /// Looked up on each use, because the handler is an object in the loaded scene.
    /// </summary>
    static BattleEscHandler Handler => World.FindObjectOfType<BattleEscHandler>();
    static PopupConfirmGoHome Leave => PopupConfirmGoHome.Instance;

    void OpenBattle()
    {
        SceneManager.LoadScene("Game");
        EngineLoop.Advance(0.1f);
        // Guards the starting point: if time were already stopped, the later checks on the time
        // scale would prove nothing.
        Assert.False(TimeStop.IsStopped);
    }

    [Fact]
    public void Esc_asks_to_leave_with_the_battle_paused_and_Esc_again_carries_on()
    {
        OpenBattle();
        PressKey(Key.Escape);
        Assert.True(Leave.IsShown);
        Assert.Equal(0f, Time.timeScale);

        PressKey(Key.Escape);
        Assert.False(Leave.IsShown);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("Game", ActiveScene);
    }

    [Fact]
    public void Stay_carries_on_and_Leave_goes_home_at_normal_speed()
    {
        OpenBattle();
        PressKey(Key.Escape);
        Leave.Hidden();
        // Hidden closes the popup without a key press, so the handler gets one frame to notice,
        // clear its asking flag and let time run.
        EngineLoop.Step(1f / 60f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Handler.asking);

        PressKey(Key.Escape);
        Leave.GoHome();
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Home", 2f));
        // The time scale is global and outlives the scene, so leaving a paused battle must set it
        // back to 1 or Home would stand still.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Esc_closes_the_top_battle_popup_first()
    {
        OpenBattle();
        PauseController.Instance.ShowPause();
        PauseController.Instance.LoadHome();

        PressKey(Key.Escape);
        Assert.False(Leave.IsShown);
        // The first press must not reach the pause panel itself, so the panel stays and time
        // remains at 0. The second press closes it and time returns to 1.
        Assert.True(PauseController.Instance.IsShown);
        Assert.Equal(0f, Time.timeScale);

        PressKey(Key.Escape);
        Assert.False(PauseController.Instance.IsShown);
        Assert.False(Leave.IsShown);
        Assert.Equal(1f, Time.timeScale);

        BoosterController.Instance.ShowBooster();
        PressKey(Key.Escape);
        Assert.False(BoosterController.Instance.popupBooster.gameObject.ActiveSelf);
        // Closing the booster popup uses the press up. The same key must not also open the leave
        // question.
        Assert.False(Leave.IsShown);
    }

    [Fact]
    public void Over_the_skill_pick_Esc_asks_to_leave_and_Stay_leaves_the_pick_open_with_time_running()
    {
        OpenBattle();
        SelectSkillController.Instance.ShowSelectSkillPopup(1);
        Assert.True(SelectSkillController.Instance.IsOpen);

        PressKey(Key.Escape);
        Assert.True(Leave.IsShown);
        PressKey(Key.Escape);

        Assert.False(Leave.IsShown);
        Assert.True(SelectSkillController.Instance.IsOpen);
        // The pick does not hold time, so Stay has to restore the running state found before the
        // question, with the pick still open.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_revive_offer_keeps_its_question()
    {
        OpenBattle();
        ReviveController.Instance.ShowPopupRevive();
        PressKey(Key.Escape);

        // The offer needs an answer of its own, so Escape neither dismisses it nor lays the leave
        // question over it.
        Assert.True(ReviveController.Instance.IsShown);
        Assert.False(Leave.IsShown);
    }

    [Fact]
    public void Esc_with_an_aim_in_hand_only_drops_the_aim()
    {
        OpenBattle();
        // Sets the flag directly in place of a pointer drag, and the frame after it lets the game
        // run once with the aim held.
        TouchController.Instance.isTouch = true;
        EngineLoop.Step(1f / 60f);

        PressKey(Key.Escape);
        Assert.False(TouchController.Instance.isTouch);
        Assert.False(Leave.IsShown);

        // With the aim gone nothing else claims the key, so this press asks to leave.
        PressKey(Key.Escape);
        Assert.True(Leave.IsShown);
    }
}
