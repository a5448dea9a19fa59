/*
 * Plays the game through fed keyboard events alone and asserts that the focus ring reaches every
 * button the path needs. Press turns one keystroke into two engine frames, and TabTo repeats Tab
 * until Ringed passes a predicate, then sends Enter. The tests judge the outcome by the active
 * scene, the open popups and the profile. Keyboard, EngineLoop and World are static, so each step
 * starts from the state that the frames before it left behind.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A new player who never touches the mouse: Tab rings a button, Enter presses it, Enter fires in a battle.</summary>
public sealed class KeyboardOnlyTests : ShellTestBase
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The key goes down in one frame and up in the next, so the following Press of the same key is
    /// a fresh press and not a held key. Shift is fed first so that it is already down when the key
    /// arrives.
    /// </summary>
    static void Press(Key key, bool shift = false)
    {
        Keyboard.BeginFrame();
        if (shift) Keyboard.Feed(Key.Shift, true);
        Keyboard.Feed(key, true);
        EngineLoop.Step(Frame);
        Keyboard.BeginFrame();
        Keyboard.Feed(key, false);
        Keyboard.Feed(Key.Shift, false);
        EngineLoop.Step(Frame);
    }

    /// <summary>
    /// The walk starts at t itself, so a transform counts as within itself; a null t gives false.
    /// </summary>
    static bool Within(Transform t, Transform ancestor)
    {
        for (; t != null; t = t.Parent) if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Looked up again on each read, so a scene change cannot leave a stale ring here; null when
    /// there is no KeyboardFocus.
    /// </summary>
    static Button Ringed => World.FindObjectOfType<KeyboardFocus>()?.current;

    /// <summary>
    /// A missing button or label gives an empty string, so comparing captions fails quietly instead
    /// of throwing.
    /// </summary>
    static string Caption(Button b) => b?.GetComponentInChildren<Label>()?.text ?? "";

    /// <summary>Tab until the ring is on a button that passes <paramref name="wanted"/>, then Enter; false when Tab never gets there.</summary>
    static bool TabTo(Func<Button, bool> wanted)
    {
        // The bound of 40 turns an unreachable button into a false result, where an open loop
        // would hang the test.
        for (int i = 0; i < 40; i++)
        {
            // Tab comes before the check, so a button that is already ringed is accepted only if
            // the ring lands on it again.
            Press(Key.Tab);
            if (Ringed != null && wanted(Ringed))
            {
                Press(Key.Enter);
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_new_player_plays_the_first_battle_names_themselves_and_starts_the_next_by_keys_alone()
    {
        // Must come before Boot, so that the game starts on a new store and treats the player as
        // new.
        Prefs.Current = new PreferenceStore();
        GameApp.Boot(new GameOptions());
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == BattleScene.Name, 5f), "the first launch did not open a battle");

        // The battle: take each skill offered, fire straight up with Enter, decline a revive; then home from the result.
        for (float t = 0; t < 900f && ActiveScene == BattleScene.Name; t += 0.5f)
        {
            var pick = SelectSkillController.Instance;
            // While a card is not yet interactable the pass falls through to the later branches,
            // and the next pass looks again.
            if (pick.IsOpen && pick.listButtonSkill.All(b => b.button.interactable))
                Assert.True(TabTo(b => pick.listButtonSkill.Any(s => s.button == b)), "Tab never reached a skill card");
            else if (ReviveController.Instance.IsShown)
                Assert.True(TabTo(b => Caption(b) == "No thanks"), "Tab never reached No thanks");
            else if (GameOverController.HasInstance && GameOverController.Instance.homeBtn.isActiveAndEnabled && GameOverController.Instance.homeBtn.interactable)
                Assert.True(TabTo(b => b == GameOverController.Instance.homeBtn), "Tab never reached Home");
            else if (GameController.Instance.gameState == GameState.WaitingPlayerAttack) Press(Key.Enter);
            // Runs even when no branch matched, since waiting is what moves the battle on. At 0.5
            // a pass the loop gives up after 1800 passes.
            EngineLoop.Advance(0.5f);
        }
        // A battle that outlasted the loop also ends here, still in the battle scene, and fails
        // after ten more seconds.
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Home", 10f), "the result never led home");

        // Home asks a new player's name: type it, Enter saves it.
        EngineLoop.Advance(0.5f);
        var naming = (PopupChangePlayerName)Registered(PopupName.ChangeName);
        Assert.True(naming.IsOpen);
        // The text has to be fed between BeginFrame and Step to belong to the frame that the name
        // field reads.
        Keyboard.BeginFrame();
        Keyboard.FeedText("Rook");
        EngineLoop.Step(Frame);
        Press(Key.Enter);
        Assert.Equal("Rook", Profile.playerName);
        Assert.False(naming.IsOpen);

        // Shift+Tab goes back the way Tab came; START opens the next battle.
        Press(Key.Tab);
        // The ring is remembered here, moved one button on, then moved back; the same Button
        // object must be ringed again.
        var first = Ringed;
        Press(Key.Tab);
        Press(Key.Tab, shift: true);
        Assert.Same(first, Ringed);
        Assert.True(TabTo(b => Caption(b) == "START"), "Tab never reached START");
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == BattleScene.Name, 5f), "START by keys did not open a battle");
    }

    [Fact]
    public void Tab_leaves_the_name_field_for_the_popups_buttons()
    {
        OpenHome(askedForName: false);
        EngineLoop.Advance(0.5f);
        var naming = (PopupChangePlayerName)Registered(PopupName.ChangeName);
        Assert.True(naming.InputField.isFocused);
        Press(Key.Tab);
        Assert.False(naming.InputField.isFocused);
        Assert.True(Within(Ringed.transform, naming.transform));
    }

    [Fact]
    public void Buttons_under_an_open_popup_are_not_ringed_and_arrows_move_the_ring_not_the_pages()
    {
        OpenHome();
        PopupController.Instance.ShowPopup(PopupName.PurchaseEnergy, false);
        EngineLoop.Advance(0.3f);
        var popup = Registered(PopupName.PurchaseEnergy);
        // Tabbing several times also catches a ring that leaves the popup after its last button,
        // if the popup holds fewer than six.
        for (int i = 0; i < 6; i++)
        {
            Press(Key.Tab);
            Assert.True(Within(Ringed.transform, popup.transform), $"'{Caption(Ringed)}' is not in the energy popup");
        }
        PopupController.Instance.CloseAll();
        EngineLoop.Advance(0.3f);
        // This Tab puts the ring on a home button first, and the page is read after it, so only
        // the Right key can account for a change.
        Press(Key.Tab);
        int page = World.FindObjectOfType<Brimlode.Game.Shell.Home.PageSwiper>().currentPage;
        Press(Key.Right);
        Assert.NotNull(Ringed);
        Assert.Equal(page, World.FindObjectOfType<Brimlode.Game.Shell.Home.PageSwiper>().currentPage);
    }
}
