/*
 * Checks that a battle in progress is kept in the preferences and offered again by the home
 * screen, where it can be continued, given up, or dropped with a notice when it cannot be used.
 * The tests leave a battle by restarting the engine on the same folder, so the saved text is what
 * links the two runs. A continued battle is caught up by ResumePlayer and must then match the
 * digest kept with it. Leaving or finishing a battle must remove the saved entry.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Dev;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.BattleEscape;
using Brimlode.Game.Shell.Home;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A battle left unfinished is offered again when the home screen opens, continued exactly or given up.</summary>
public sealed class ContinueBattleTests : ShellTestBase
{
    readonly string folder = Directory.CreateTempSubdirectory("brimlode-continue").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the constructor changes it.
    /// </summary>
    readonly string previousRoot = ContentLibrary.Root;

    public ContinueBattleTests()
    {
        ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);
        Prefs.Current = new PreferenceStore(folder);
    }

    public override void Dispose()
    {
        // The base class shuts down first, while the folder its store writes to still exists.
        base.Dispose();
        ContentLibrary.Root = previousRoot;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A bot plays chapter 1 until the battle has been kept at round 3, then the game is started again on the same folder.</summary>
    UnfinishedBattle LeaveBattleAtRoundThree()
    {
        SceneManager.LoadScene(BattleScene.Name);
        new GameObject("Bot").AddComponent<AutoplayBot>().seed = 3;
        // Nothing kept yet reads as null, which the pattern treats as not there yet. The limit of
        // 600 seconds turns a bot that gets stuck into a failed test and not an endless one.
        Assert.True(EngineLoop.AdvanceUntil(() => UnfinishedBattle.Read(out _) is { round: >= 3 }, 600f));
        var kept = UnfinishedBattle.Read(out _);
        Restart();
        return kept;
    }

    /// <summary>
    /// Stands in for closing and reopening the game. The clock, the store and the scenes are set
    /// again after the fresh start, and since the store opens the same folder, the kept battle is
    /// found there.
    /// </summary>
    void Restart()
    {
        EngineInstance.StartFresh();
        NTime.Clock = () => now;
        Prefs.Current = new PreferenceStore(folder);
        GameApp.RegisterScenes();
        SceneManager.RegisterScene("Game", BattleEscHandler.BuildBattle);
    }

    static List<Label> Labels()
    {
        var labels = new List<Label>();
        World.FindObjectsOfType(labels);
        return labels;
    }

    static ContinueBattleOffer Offer => World.FindObjectOfType<ContinueBattleOffer>();

    [Fact]
    public void Continue_plays_the_battle_on_from_the_turn_it_was_left_in_without_paying_its_energy_again()
    {
        var kept = LeaveBattleAtRoundThree();
        OpenHome();
        var question = Offer.question;
        Assert.True(question.IsOpen);
        Assert.Contains(Labels(), l => l.text == $"Continue chapter 1 at round {kept.round}?");
        // Read after the home screen has opened and before the press, so any difference later
        // would be a charge for continuing.
        int energy = Profile.energy;

        // Esc does not answer it.
        PressKey(Key.Escape);
        Assert.True(question.IsOpen);

        question.transform.Find("Window").Find("Continue").gameObject.GetComponent<Button>().Click();
        // The battle scene becomes active before the catching up is done, so both conditions are
        // needed before the state can be compared.
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == BattleScene.Name && !ResumePlayer.InProgress, 30f));
        var game = GameController.Instance;
        // The kept round counts from 1 and currentRound from 0, so round 3 is currentRound 2.
        Assert.Equal((GameState.WaitingPlayerAttack, kept.round), (game.gameState, game.currentRound + 1));
        Assert.Equal(kept.digest, BattleDigest.Compute());
        Assert.False(EngineLoop.Hurrying);
        Assert.Equal(energy, Profile.energy);
    }

    [Fact]
    public void A_battle_closed_on_its_opening_pick_is_continued_at_that_pick_without_paying_its_energy_again()
    {
        SceneManager.LoadScene(BattleScene.Name);
        // The battle is already kept at round 1 while the opening skill choice is still on screen,
        // before any shot.
        Assert.True(EngineLoop.AdvanceUntil(() => SelectSkillController.Instance.IsOpen, 10f));
        var kept = UnfinishedBattle.Read(out _);
        Assert.Equal(1, kept?.round);
        Restart();
        OpenHome();
        int energy = Profile.energy;

        Offer.question.transform.Find("Window").Find("Continue").gameObject.GetComponent<Button>().Click();
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == BattleScene.Name && !ResumePlayer.InProgress, 30f));
        Assert.True(SelectSkillController.Instance.IsOpen);
        Assert.Equal(kept.digest, BattleDigest.Compute());
        Assert.Equal(energy, Profile.energy);
    }

    [Fact]
    public void Give_up_ends_the_kept_battle_and_stays_home()
    {
        LeaveBattleAtRoundThree();
        OpenHome();
        Offer.question.transform.Find("Window").Find("Give up").gameObject.GetComponent<Button>().Click();
        EngineLoop.Advance(0.1f);
        Assert.False(Offer.question.IsOpen);
        Assert.False(Prefs.HasKey(UnfinishedBattle.Key));
        Assert.Equal("Home", ActiveScene);
    }

    /// <summary>
    /// The third row differs from the second only by an input at frame 9, past the kept frame 5. It
    /// is reported as damaged even though its content version is foreign as well, so damage takes
    /// precedence over the version.
    /// </summary>
    [Theory]
    [InlineData("not json", "was damaged")]
    [InlineData("{\"format\":1,\"frame\":5,\"round\":2,\"digest\":\"ab\",\"recording\":{\"format\":1,\"chapter\":1,\"contentVersion\":\"elsewhere\",\"profile\":\"{}\",\"inputs\":[]}}", "other game content")]
    [InlineData("{\"format\":1,\"frame\":5,\"round\":2,\"digest\":\"ab\",\"recording\":{\"format\":1,\"chapter\":1,\"contentVersion\":\"elsewhere\",\"profile\":\"{}\",\"inputs\":[{\"frame\":9}]}}", "was damaged")]
    [InlineData("{\"format\":7}", "was damaged")]
    public void A_kept_battle_that_cannot_be_continued_is_dropped_with_a_notice_saying_why(string json, string why)
    {
        // Written before the home screen opens, because that is when the offer is decided.
        Prefs.SetString(UnfinishedBattle.Key, json);
        OpenHome();
        Assert.Null(Offer.question);
        Assert.True(Offer.notice.IsOpen);
        Assert.Contains(Labels(), l => l.text?.Contains(why) == true);
        Assert.False(Prefs.HasKey(UnfinishedBattle.Key));
    }

    [Fact]
    public void A_battle_that_ends_or_is_left_for_home_is_not_kept()
    {
        SceneManager.LoadScene(BattleScene.Name);
        new GameObject("Bot").AddComponent<AutoplayBot>().seed = 3;
        // Waits until the battle has been kept, so that the missing key after going home shows it
        // was removed and not that it was never written.
        Assert.True(EngineLoop.AdvanceUntil(() => Prefs.HasKey(UnfinishedBattle.Key), 600f));
        Brimlode.Game.Battle.Hud.BattleExit.GoHome();
        Assert.False(Prefs.HasKey(UnfinishedBattle.Key));

        var summary = AutoplayRunner.Play(1, 3, profile: Prefs.Current);
        // A stalled run would not have ended, and the check that follows is about a battle that
        // did.
        Assert.NotEqual("stalled", summary.result);
        Assert.False(Prefs.HasKey(UnfinishedBattle.Key));
    }
}
