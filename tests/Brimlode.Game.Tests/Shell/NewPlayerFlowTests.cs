/*
 * Walks a new player from the splash screen through two abandoned battles to a third, using
 * pointer taps and Escape. Click and ClickIn find a button by its object name and hand it to
 * Press, which checks that it can be pressed, taps its rectangle and lets time pass. The single
 * test is one long sequence in which each step needs the scene and profile left by the step
 * before.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A new player's first minutes, pressed through with the pointer as the window would feed it.</summary>
public sealed class NewPlayerFlowTests : ShellTestBase
{
    /// <summary>
    /// A name that is not found becomes a null button, which Press reports by name.
    /// </summary>
    static void Click(string buttonName, float settle = 0.3f) => Press(World.Find(buttonName)?.GetComponent<Button>(), buttonName, settle);

    /// <summary>The home screen and a popup over it can both hold a button of one name; press the popup's.</summary>
    static void ClickIn(Popup popup, string buttonName)
    {
        var buttons = new List<Button>();
        popup.gameObject.GetComponentsInChildren(buttons);
        Press(buttons.Find(b => b.gameObject.name == buttonName), buttonName, 0.3f);
    }

    static void Press(Button button, string buttonName, float settle)
    {
        Assert.True(button != null, buttonName + " is not on screen");
        Assert.True(button.IsInteractableInHierarchy, buttonName + " cannot be pressed");
        Tap(button.uiRect);
        EngineLoop.Advance(settle);
    }

    /// <summary>
    /// Works only from a running battle: Escape has to bring up the Leave button before Click looks
    /// for it.
    /// </summary>
    void LeaveBattle()
    {
        PressKey(Key.Escape);
        Click("Leave");
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Home", 2f));
        EngineLoop.Advance(0.5f);
    }

    [Fact]
    public void Splash_then_a_first_battle_then_home_the_name_the_chapter_line_a_free_stage_one_and_home_again()
    {
        SceneManager.LoadScene("Splash");
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene != "Splash", 5f));
        Assert.Equal("Game", ActiveScene);

        LeaveBattle();
        var naming = (PopupChangePlayerName)Registered(PopupName.ChangeName);
        Assert.True(naming.IsOpen);
        naming.InputField.text = "Rook";
        Click("Save");
        Assert.Equal("Rook", Profile.playerName);

        Click("All Chapters");
        Assert.True(Registered(PopupName.SelectChapter).IsOpen);
        ClickIn(Registered(PopupName.SelectChapter), "Chapter1");
        // No settling time here, because the loading popup has to be seen before the scene
        // changes.
        Click("Play Free", settle: 0f);
        Assert.True(LoadingController.Instance.popupLoading.ActiveSelf);
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Game", 2f));
        // The free stage leaves the energy at 30, while START below takes 10 and leaves 20.
        Assert.Equal(30, Profile.energy);

        LeaveBattle();
        Assert.False(Registered(PopupName.ChangeName).IsOpen);
        // One load for each battle left so far; the second one must not ask for the name again.
        Assert.Equal(2, GameManager.Instance.loadHomeQty);
        Click("START");
        Assert.Equal("Game", ActiveScene);
        Assert.Equal(20, Profile.energy);
    }
}
