/*
 * Plays the skill pick popup inside a real battle run by the battle fixture. Tests open the
 * battle's first pick through OpenFirstPick, then either press a card or call SelectSkillDone
 * directly, and wait for the player's turn before asking for further picks. An open pick holds
 * back the turn but leaves the time scale at 1; the pause is what sets it to 0. The popup, the
 * skill controller and the player are shared instances, so skills taken in the first pick still
 * count in later checks.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Skills;

/// <summary>The pick popup as a player meets it: it stops the game, spins, takes a press and lets the battle go on.</summary>
public sealed class SkillPopupTests : IDisposable
{
    readonly BattleFixture fixture = new();
    /// <summary>
    /// The fixture must not take picks on its own here, or the popup would be gone before a test
    /// could look at it.
    /// </summary>
    public SkillPopupTests() => fixture.passPicks = false;
    public void Dispose()
    {
        // One test holds the pointer down; resetting it keeps a press from reaching the next test
        // if that one fails midway.
        Pointer.Reset();
        fixture.Dispose();
    }

    static SelectSkillController Select => SelectSkillController.Instance;

    /// <summary>
    /// Starts chapter 1 without waiting for the player's turn, because that turn does not come
    /// until the pick is taken. Returns once the popup is open, with its cards still spinning.
    /// </summary>
    GameController OpenFirstPick()
    {
        fixture.WriteChapter(1, 2, 2, 2);
        var game = fixture.StartBattle(1, untilPlayerTurn: false);
        Assert.True(RunUntil(() => Select.IsOpen, 2f), "the first pick never opened");
        return game;
    }

    [Fact]
    public void The_first_pick_spins_then_starts_the_game_with_the_pressed_skill()
    {
        var game = OpenFirstPick();
        // The cards cannot be pressed during the spin, so the test waits for all of them to settle
        // before it clicks.
        Assert.All(Select.listButtonSkill, b => Assert.False(b.button.interactable));
        Assert.True(RunUntil(() => Select.listButtonSkill.All(b => b.button.interactable), 2f), "the spin never settled");
        var card = Select.listButtonSkill[1];
        // The card at an index shows the offer at that same index.
        Assert.Equal(Select.listOffer[1].skillType, card.skillType);
        Assert.Equal(SkillTexts.Name(card.skillType), card.skillName.text);
        card.button.Click();
        Assert.False(Select.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(new[] { card.skillType }, SkillController.Instance.listPlayerSkill);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        Assert.Equal(1, Select.listSkillInforObj.transform.ChildCount);
    }

    [Fact]
    public void The_pick_leaves_game_time_running_while_the_turn_waits_for_it_and_only_the_pause_stops_time()
    {
        var game = OpenFirstPick();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(RunUntil(() => Select.listButtonSkill.All(b => b.button.interactable), 2f));
        // The condition is never true, so this simply runs the battle for three seconds, to show
        // that the turn does not start by itself.
        RunUntil(() => false, 3f);
        Assert.True(Select.IsOpen);
        Assert.NotEqual(GameState.WaitingPlayerAttack, game.gameState);

        var pause = PauseController.Instance;
        // Pausing over an open pick must neither close it nor leave time stopped afterwards.
        pause.ShowPause();
        Assert.Equal(0f, Time.timeScale);
        pause.HiddenPause();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Select.IsOpen);
    }

    [Fact]
    public void Two_pickups_offer_two_picks_in_a_row_then_hand_back_to_the_battle()
    {
        var game = OpenFirstPick();
        Select.SelectSkillDone(Select.listOffer[0].skillType);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        // The argument is the number of picks owed: the first one taken leaves the popup open for
        // the second, which closes it.
        Select.ShowSelectSkillPopup(2);
        Assert.True(Select.IsOpen);
        Select.SelectSkillDone(Select.listOffer[0].skillType);
        Assert.True(Select.IsOpen);
        Select.SelectSkillDone(Select.listOffer[0].skillType);
        Assert.False(Select.IsOpen);
        // Three is the opening pick plus the two from this call.
        Assert.Equal(3, SkillController.Instance.listPlayerSkill.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 30)]
    public void The_bandage_talent_heals_once_when_the_last_pick_of_a_volley_is_taken(int bandage, int healed)
    {
        var game = OpenFirstPick();
        Select.SelectSkillDone(Select.listOffer[0].skillType);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        // Level 0 leaves the talent out of the profile, and that row also shows that the
        // RecoveryUp picks heal nothing themselves.
        if (bandage > 0) BattleFixture.Profile.listTalent[TalentType.Bandage] = bandage;
        var stat = PlayerController.Instance.playerStat;
        // Being 100 short of the maximum leaves room for the whole heal of 30.
        stat.hp = stat.maxHP - 100;
        Select.ShowSelectSkillPopup(2);
        Select.SelectSkillDone(SkillType.RecoveryUp);
        // One of the two picks is still owed here, so the talent has not healed yet.
        Assert.Equal(stat.maxHP - 100, stat.hp);
        Select.SelectSkillDone(SkillType.RecoveryUp);
        Assert.Equal(stat.maxHP - 100 + healed, stat.hp);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.4f)]   // the largest UI size: the popup is placed in the layer's larger units
    public void Holding_a_picked_skill_shows_what_it_does_above_it_on_screen_and_letting_go_hides_it(float uiSize)
    {
        var game = OpenFirstPick();
        UIScale.Factor = uiSize;
        Select.SelectSkillDone(SkillType.ComboBomb);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        // A set value makes the expected text certain and shows that the description takes its
        // number from the configuration.
        SkillController.Instance.skillConfig.ComboBombNeed = 35;
        var strip = Select.skillStrip;
        // The picked skill is the strip's first entry, and its rectangle serves both as the place
        // to press and as the limit for the popup.
        var entry = strip.entries.transform.GetChild(0).gameObject.GetComponent<UIRect>().rect;
        Pointer.Feed(entry.center, true);
        Run(0.05f);
        Assert.True(strip.popup.gameObject.ActiveSelf);
        Assert.Equal("Combo Bomb", strip.popupName.text);
        Assert.Equal("Drops a bomb every 35 combo hits", strip.popupDescription.text);
        var shown = strip.popup.rect;
        // With Y growing downwards, the popup's lower edge must lie at or above the icon's top,
        // and its sides must stay within a width of 1080.
        Assert.True(shown.x >= 0 && shown.xMax <= 1080 && shown.yMax <= entry.y, $"the popup at {shown} is off screen or over its icon at {entry}");
        Pointer.Feed(entry.center, false);
        Run(0.05f);
        Assert.False(strip.popup.gameObject.ActiveSelf);
        Assert.False(strip.arrow.gameObject.ActiveSelf);
    }

    [Fact]
    public void No_pickup_means_no_popup()
    {
        var game = OpenFirstPick();
        Select.SelectSkillDone(Select.listOffer[0].skillType);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        Select.ShowSelectSkillPopup(0);
        Assert.False(Select.IsOpen);
    }

    /// <summary>
    /// Rounds count from zero, so 3 is the fourth round, without the button, and 4 is the fifth,
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_video_re_roll_shows_from_the_fifth_round_after_a_while(int round, bool shown)
    {
        var game = OpenFirstPick();
        Select.SelectSkillDone(Select.listOffer[0].skillType);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        game.currentRound = round;
        Select.ShowSelectSkillPopup(1);
        // After 1.4 seconds the button is hidden in both rows; the next 0.2 seconds pass the
        // delay, and only then does the round make a difference.
        Run(1.4f);
        Assert.False(Select.buttonReset.gameObject.ActiveSelf);
        Run(0.2f);
        Assert.Equal(shown, Select.buttonReset.gameObject.ActiveSelf);
    }
}
