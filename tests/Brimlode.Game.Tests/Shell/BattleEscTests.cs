using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Game.Shell.BattleEscape;

namespace Brimlode.Game.Tests.Shell;

public sealed class BattleEscTests : ShellTestBase
{
    static BattleEscHandler Handler => World.FindObjectOfType<BattleEscHandler>();

    void OpenBattle()
    {
        SceneManager.LoadScene("Game");
        EngineLoop.Advance(0.1f);
    }

    [Fact]
    public void Esc_asks_to_leave_with_the_battle_paused_and_Esc_again_carries_on()
    {
        OpenBattle();
        Time.timeScale = 1f;
        PressKey(Key.Escape);
        Assert.True(Handler.confirm.IsOpen);
        Assert.Equal(BattleEscHandler.Question, Handler.confirm.questionTxt.text);
        Assert.Equal(0f, Time.timeScale);

        PressKey(Key.Escape);
        Assert.False(Handler.confirm.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("Game", ActiveScene);
    }

    [Fact]
    public void Yes_goes_home_at_normal_speed()
    {
        OpenBattle();
        Handler.Ask();
        Handler.confirm.ClickYes();

        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Home", 2f));
        Assert.Equal(1f, Time.timeScale);
    }
}
