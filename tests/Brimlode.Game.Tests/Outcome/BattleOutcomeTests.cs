/*
 * Plays small battles to their end and checks what the outcome pays, saves and shows. Tests write
 * a chapter and open it through Start, then end the battle with KillAll, GameOver or the hero's
 * death. Payment lands in the saved profile at once, while the result screen unfolds later on
 * battle time, so tests read SavedProfile straight away but call Run before looking at the panel.
 * Battle controllers are reached through their Instance singletons, which the fixture's battle
 * stands behind.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Outcome;

public sealed class BattleOutcomeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// fixture, disposed when the case ends.
    /// </summary>
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Reads the singleton on each access instead of caching it, so no test holds on to a
    /// controller from before its battle was started.
    /// </summary>
    static GameOverController Result => GameOverController.Instance;

    /// <summary>
    /// Gems leave the slot at its default of 0; a scroll needs it, because the slot decides which
    /// scroll count grows, as Weapon does for scrollWeapon.
    /// </summary>
    static Reward Make(RewardType type, int qty, ItemType slot = 0)
    {
        var r = new Reward();
        r.SetUp(type, qty, 0, slot, Rarity.Normal, 1);
        return r;
    }

    /// <summary>
    /// Each argument is one round: 1 gives a round with one ordinary enemy, -1 a boss. The
    /// catalogue and chapter are written before StartBattle, which opens the battle on them.
    /// </summary>
    GameController Start(params int[] rounds)
    {
        UseSmallItemCatalogue();
        fixture.WriteChapter(1, rounds);
        // The chapter's first-clear rewards are the source of the 25 gems and 3 weapon scrolls
        // that tests expect after a first win.
        fixture.WriteChapterInfor(1, Make(RewardType.Gem, 25), Make(RewardType.Scroll, 3, ItemType.Weapon));
        return fixture.StartBattle(1);
    }

    [Fact]
    public void A_first_win_records_the_clear_and_pays_everything_into_the_saved_profile_before_the_screen_appears()
    {
        var game = Start(1);
        // The snapshot has to come before KillAll, because the win is already paid when that call
        // returns.
        var before = SavedProfile();
        KillAll();
        Assert.True(Result.shownWin);
        // The kill's two coins were still on the field: they count, and everything is saved at once.
        var saved = SavedProfile();
        Assert.True(saved.Chapters[1].isSuccess);
        // One kill brings 26 gold, and the same amount again as experience. The 5 battle pass
        // points below are the rate for a single kill.
        Assert.Equal(before.gold + 26, saved.gold);
        Assert.Equal(before.exp + 26, saved.exp);
        Assert.Equal(before.gem + 25, saved.gem);
        Assert.Equal(before.scrollWeapon + 3, saved.scrollWeapon);
        Assert.Equal(before.battlePassSS1.currentPoint + 5, saved.battlePassSS1.currentPoint);
        Assert.Equal(1, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.KillEnemy));
        // Payment does not wait for the panel, which is still hidden here and opens only after
        // PanelDelay.
        Assert.False(Result.gameOverPanel.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_result_screen_appears_after_three_seconds_revealing_tiles_in_order_then_the_home_button()
    {
        var game = Start(1);
        // The drops are planted before the kill, because the kill decides the battle and the tiles
        // are built from what has dropped by then.
        DropController.Instance.dicScrollDrop[ItemType.Ring] = 1;
        DropController.Instance.dicScrollDrop[ItemType.Mask] = 2;
        KillAll();
        var tiles = Result.listRewardView;
        // Three scroll tiles come from the ring and mask drops planted above plus the chapter's
        // weapon scrolls; the gems take the general RewardUI tile at the end.
        Assert.Equal(new[] { typeof(RewardGold), typeof(RewardExp), typeof(RewardScroll), typeof(RewardScroll), typeof(RewardScroll), typeof(RewardBattlePass), typeof(RewardUI) },
            tiles.Select(t => t.GetType()));
        Assert.All(tiles, t => Assert.False(t.gameObject.ActiveSelf));
        // The extra hundredth of a second carries the run just past the threshold. The first tile
        // appears together with the panel, so the count below is 1.
        Run(GameOverController.PanelDelay + 0.01f);
        Assert.True(Result.gameOverPanel.gameObject.ActiveSelf);
        Assert.Equal("Chapter 1", Result.chapterTxt.text);
        Assert.Equal(1, tiles.Count(t => t.gameObject.ActiveSelf));
        // Two more steps reveal two more tiles: 1 + 2 = 3, while the home button still waits.
        Run(GameOverController.RevealStep * 2 + 0.01f);
        Assert.Equal(3, tiles.Count(t => t.gameObject.ActiveSelf));
        Assert.False(Result.homeBtn.gameObject.ActiveSelf);
        Run(GameOverController.HomeButtonDelay);
        Assert.True(Result.homeBtn.gameObject.ActiveSelf);
        Assert.All(tiles, t => Assert.True(t.gameObject.ActiveSelf));
    }

    [Fact]
    public void Scrolls_of_two_kinds_and_two_items_make_seven_tiles_in_order_and_the_items_join_the_inventory()
    {
        // The battle ends by GameOver without a win, so no first-clear rewards join in: the only
        // scroll tiles are Wing and Cloth, and there is no gem tile.
        var game = Start(1, 1);
        var drops = DropController.Instance;
        drops.dicScrollDrop[ItemType.Wing] = 2;
        drops.dicScrollDrop[ItemType.Cloth] = 1;
        drops.listItemDrop.Add(new MItem { itemName = ItemName.Ring1, itemType = ItemType.Ring, itemRarity = Rarity.Good, itemLevel = 1 });
        drops.listItemDrop.Add(new MItem { itemName = ItemName.Mask1, itemType = ItemType.Mask, itemLevel = 1 });
        int items = SavedProfile().inventoryData.listItem.Count;
        game.GameOver();
        Assert.Equal(new[] { typeof(RewardGold), typeof(RewardExp), typeof(RewardScroll), typeof(RewardScroll), typeof(RewardBattlePass), typeof(RewardItem), typeof(RewardItem) },
            Result.listRewardView.Select(t => t.GetType()));
        // The tiles follow the order in which the drops were added: two Wing scrolls, then one
        // Cloth.
        Assert.Equal(new[] { "x2", "x1" }, Result.listRewardView.OfType<RewardScroll>().Select(v => v.qtyTxt.text));
        var saved = SavedProfile();
        Assert.Equal(items + 2, saved.inventoryData.listItem.Count);
        // Dropped items are appended to the inventory in drop order, which is why the last two
        // entries are compared.
        Assert.Equal(new[] { ItemName.Ring1, ItemName.Mask1 }, saved.inventoryData.listItem.TakeLast(2).Select(i => i.itemName));
    }

    [Fact]
    public void A_defeat_pays_the_gold_as_gold_and_experience_and_five_points_a_kill_without_a_clear()
    {
        // With three rounds, killing the enemy on the field does not win the battle, so the hero
        // can still lose it.
        var game = Start(1, 1, 1);
        KillAll();
        // Set after the kill, this replaces the collected gold but not the kill's own 26, which is
        // added at the end: 350 + 26 = 376, the figure on both the gold and the experience tile.
        DropController.Instance.goldDropInGame = 350;
        var before = SavedProfile();
        // With revival ruled out, Die settles the defeat within the call, and the profile can be
        // read right after it.
        PlayerController.Instance.canRevive = false;
        PlayerController.Instance.Die();
        Assert.False(Result.shownWin);
        var saved = SavedProfile();
        Assert.Equal(before.gold + 350 + 26, saved.gold);
        Assert.Equal(before.exp + 350 + 26, saved.exp);
        Assert.Equal(before.battlePassSS1.currentPoint + 5, saved.battlePassSS1.currentPoint);
        // A chapter with no entry passes as well as one not marked as cleared; c is read only when
        // the lookup succeeds.
        Assert.False(saved.Chapters.TryGetValue(1, out var c) && c.isSuccess);
        Assert.Equal(new[] { "x376", "x376", "x5" }, Result.listRewardView.Select(v => v.qtyTxt.text));
        Run(GameOverController.PanelDelay + 0.01f);
        Assert.Equal("Rounds cleared: 0", Result.roundTxt.text);
    }

    /// <summary>
    /// The three moments are before the panel opens, just after it opens while tiles are still
    /// being revealed, and after the home button has appeared.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(GameOverController.PanelDelay + 0.1f)]
    [InlineData(GameOverController.PanelDelay + GameOverController.HomeButtonDelay + 0.1f)]
    public void Leaving_at_any_moment_of_the_result_keeps_everything_on_disk_and_pays_nothing_twice(float leaveAfter)
    {
        string dataDir = Path.Combine(fixture.root, "data");
        // The store is swapped before Start so that the saves of this battle go to files under the
        // fixture's folder, where a second store can read them.
        Prefs.Current = new PreferenceStore(dataDir);
        // Leaving tears the battle scene down wherever its timeline is; an empty scene stands in for home.
        const string elsewhere = "LeftTheBattle";
        SceneManager.RegisterScene(elsewhere, () => { });
        var game = Start(1);
        var before = SavedProfile();
        DropController.Instance.dicScrollDrop[ItemType.Ring] = 2;
        KillAll();
        Run(leaveAfter);
        SceneManager.LoadScene(elsewhere);
        Run(0.5f);

        // A new store on the same folder shows what reached the disk, not what the running one
        // holds in memory.
        var stored = new PreferenceStore(dataDir).GetString(PlayerDataStore.Key, "");
        var onDisk = PlayerDataStore.Parse(stored, new List<string>());
        Assert.True(onDisk.Chapters[1].isSuccess);
        Assert.Equal(before.gold + 26, onDisk.gold);
        Assert.Equal(before.exp + 26, onDisk.exp);
        Assert.Equal(before.gem + 25, onDisk.gem);
        Assert.Equal((before.scrollWeapon + 3, before.scrollRing + 2), (onDisk.scrollWeapon, onDisk.scrollRing));
        Assert.Equal(before.battlePassSS1.currentPoint + 5, onDisk.battlePassSS1.currentPoint);
        // The text on disk equals the live profile, so leaving changed nothing in memory that was
        // not also saved.
        Assert.Equal(PlayerDataStore.ToJson(BattleFixture.Profile), stored);
    }

    [Fact]
    public void A_boss_kill_pays_its_own_coins_and_counts_once_among_the_kills()
    {
        // The chapter's only round is a boss round, so this single kill both wins the battle and
        // counts as the one enemy killed.
        var game = Start(-1);
        var before = SavedProfile();
        KillAll();
        Assert.True(Result.shownWin);
        var saved = SavedProfile();
        Assert.Equal(before.gold + 26, saved.gold);
        Assert.Equal(before.battlePassSS1.currentPoint + 5, saved.battlePassSS1.currentPoint);
        Assert.Equal(1, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.KillEnemy));
        // The boss fades for two seconds and then reports its death: the battle is paid and counts nothing more.
        Run(Enemy.BossLinger + 0.5f);
        Assert.Equal(1, game.totalEnemyKilled);
        Assert.Equal(saved.gold, SavedProfile().gold);
    }

    [Fact]
    public void Nothing_drops_once_the_battle_is_decided()
    {
        var game = Start(1, 1);
        game.GameOver();
        // The count is taken after the battle has ended, so it is the level that the calls below
        // must not raise.
        int items = DropController.Instance.listItemDrop.Count;
        // Two hundred calls would catch a drop that comes only now and then, where a single empty
        // one would prove little.
        for (int i = 0; i < 200; i++) DropController.Instance.Drop(Vector2.Zero);
        Assert.Empty(DropController.Instance.listGoldPending);
        Assert.Equal(items, DropController.Instance.listItemDrop.Count);
        Assert.Empty(DropController.Instance.dicScrollDrop);
    }

    /// <summary>
    /// The round index counts from zero, so a defeat at index 7 has seven rounds behind it. A
    /// defeat at index 10 of a ten-round chapter shows 9, since the last round was never cleared,
    /// while a win shows all 10 whether the index is 9 or 10.
    /// </summary>
    [Theory]
    [InlineData(7, false, "7")]
    [InlineData(0, false, "0")]
    [InlineData(10, false, "9")]
    [InlineData(9, true, "10")]
    [InlineData(10, true, "10")]
    public void The_result_counts_the_rounds_behind_the_hero_and_all_of_them_for_a_win(int roundIndex, bool win, string shown)
    {
        var game = Start(Enumerable.Repeat(1, 10).ToArray());
        // Past the last round (index 10) reinforcements come while the boss holds out.
        game.currentRound = roundIndex;
        if (win) KillAll();
        else game.GameOver();
        Run(GameOverController.PanelDelay + 0.01f);
        Assert.Equal(win, Result.shownWin);
        Assert.Equal("Rounds cleared: " + shown, Result.roundTxt.text);
    }

    [Fact]
    public void A_defeat_keeps_the_rounds_closed_before_it_and_opens_no_chapter()
    {
        var game = Start(1, 1, 1, 1);
        // Each pass fires once and waits up to 15 seconds of battle time until the hero may attack
        // again with the round index moved on by one.
        for (int round = 1; round <= 2; round++)
        {
            FireStraightUp();
            Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack && game.currentRound == round, 15f), "round " + round + " never closed");
        }
        game.GameOver();
        var saved = SavedProfile();
        // After two closed rounds the game stands at index 2, and the profile keeps 1, the
        // zero-based index of the last round closed.
        Assert.Equal((1, 1, false), (saved.Chapters[1].currentRound, saved.Chapters[1].maxRound, saved.Chapters[1].isSuccess));
        Assert.False(saved.Chapters.ContainsKey(2));
        // How many enemies the shots kill is not fixed here, so the quest count is compared with
        // the game's own total.
        Assert.Equal(game.totalEnemyKilled, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.KillEnemy));
        Assert.Equal(0, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.ClearChapter));
    }

    [Fact]
    public void A_win_opens_the_next_chapter_and_counts_a_clear()
    {
        var game = Start(1);
        KillAll();
        var saved = SavedProfile();
        Assert.True(saved.Chapters[1].isSuccess);
        // Winning chapter 1 adds an entry for chapter 2, and having that entry is what makes a
        // chapter open.
        Assert.True(saved.Chapters.ContainsKey(2));
        Assert.Equal(1, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.ClearChapter));
    }

    [Fact]
    public void The_outcome_clears_the_introduction_the_hint_and_the_boss_warning_from_over_the_field()
    {
        var game = Start(1, 1);
        GameUIController.Instance.ShowBossWarning();
        // The introduction and the hint are confirmed as showing first; otherwise the checks after
        // GameOver could pass without anything having been cleared.
        Assert.True(EnemyInforPanel.Instance.inforPanel.gameObject.ActiveSelf);
        Assert.True(GameTutorialController.Instance.Tutorial1Visible);
        game.GameOver();
        Assert.False(EnemyInforPanel.Instance.inforPanel.gameObject.ActiveSelf);
        Assert.False(GameTutorialController.Instance.Tutorial1Visible);
        Assert.False(GameUIController.Instance.bossWarningUI.ActiveSelf);
    }

    [Fact]
    public void A_second_show_neither_rebuilds_the_screen_nor_pays_again()
    {
        var game = Start(1);
        KillAll();
        long gold = SavedProfile().gold;
        int tiles = Result.listRewardView.Count;
        // Asking for a defeat after a win must change nothing: the first outcome stands, and the
        // gold and the tile count stay as they were.
        Result.Show(false);
        Assert.True(Result.shownWin);
        Assert.Equal(gold, SavedProfile().gold);
        Assert.Equal(tiles, Result.listRewardView.Count);
    }

    [Fact]
    public void A_repeat_win_drops_no_first_clear_rewards()
    {
        var game = Start(1);
        // The chapter is marked as cleared after the battle starts but before the win, so the
        // first-clear check has to look at the profile when the battle is decided.
        BattleFixture.Profile.CompleteChapter(1);
        long gem = SavedProfile().gem;
        KillAll();
        Assert.Equal(gem, SavedProfile().gem);
        Assert.Empty(DropController.Instance.listFirstClearReward);
    }

    [Fact]
    public void The_level_shown_is_the_level_after_this_battles_experience()
    {
        var game = Start(1);
        // Collected gold is also paid as experience, so this amount lifts the hero above level 1.
        // Without that rise, a screen showing the level from before the payment would pass too.
        DropController.Instance.goldDropInGame = 100_000;
        KillAll();
        int level = BattleFixture.Profile.GetPlayerLevel();
        Assert.True(level > 1, $"level {level}");
        Assert.Equal("Lv. " + level, Result.playerLevelTxt.text);
        // The bar under it says what it fills to.
        Assert.EndsWith("XP to Lv. " + (level + 1), Result.nextLevelTxt.text);
    }
}
