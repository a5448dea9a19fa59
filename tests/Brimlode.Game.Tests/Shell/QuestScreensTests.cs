/*
 * Plays the main quests, daily missions, battle pass and summer event through their popups and
 * compares the screen with what was saved. The constructor points the content root, quest tables,
 * time zone and preferences at test values, and Dispose undoes the zone and preferences and
 * reloads the tables. Tests prepare the profile, open a popup, press its buttons and then call
 * ReadBackFromDisk, often with no engine time in between, to prove that saving does not wait for
 * an animation. Time-dependent tests move the now field by hand, since advancing the engine does
 * not move it.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Quests;
using Brimlode.Game.Tests.Fixtures;

namespace Brimlode.Game.Tests.Shell;

/// <summary>The quest popups on the real home screen, with the profile saved to a folder so a claim can be read back from disk.</summary>
public sealed class QuestScreensTests : ShellTestBase
{
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-quest-screens").FullName;
    /// <summary>
    /// Read before the constructor body replaces the zone, so Dispose can restore it.
    /// </summary>
    readonly TimeZoneInfo previousZone = NTime.Zone;

    public QuestScreensTests()
    {
        // The root has to be set before the tables are reloaded, because they are read from the
        // content beneath it.
        ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);
        QuestTables.Reload();
        NTime.Zone = TestZones.CentralEurope;
        Prefs.Current = new PreferenceStore(dir);
    }

    public override void Dispose()
    {
        base.Dispose();
        NTime.Zone = previousZone;
        QuestTables.Reload();
        Prefs.Current = new PreferenceStore();
        // The folder goes last, after Prefs.Current has been pointed away from it.
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// A fresh store on the same folder reads what was written, not what the running store holds in
    /// memory.
    /// </summary>
    PlayerData ReadBackFromDisk() => PlayerDataStore.Parse(new PreferenceStore(dir).GetString(PlayerDataStore.Key, ""), new List<string>());

    static T Open<T>(PopupName name) where T : Popup
    {
        PopupController.Instance.ShowPopup(name, false);
        EngineLoop.Advance(0.2f);
        // The cast throws if the popup registered under this name is of another type.
        return (T)Registered(name);
    }

    [Fact]
    public void A_main_quest_claim_is_on_disk_before_its_coins_land_and_the_complete_quest_leads_the_list()
    {
        // 14 stages played is more than the first two quests of this chain need, so the successor
        // is complete as soon as it appears. Progress is shown capped at the goal: 5/5, not 14/5.
        Profile.totalPlayStage = 14;
        OpenHome();
        var popup = Open<PopupQuest>(PopupName.Quest);
        var rows = popup.mainQuestUI.listQuestContent;
        var top = World.Find("QuestList").GetComponent<Engine.UI.ScrollList>().content.transform.GetChild(0).gameObject.GetComponent<QuestUI>();
        Assert.True(top.CheckIsComplete());
        Assert.Equal("1/1", top.progressTxt.text);
        long gold = Profile.gold;

        var playstage = rows.Find(r => r.quest.questID == "playstage_0");
        Assert.Equal("1/1", playstage.progressTxt.text);
        Tap(playstage.claimBtn.uiRect);

        // The app closes a moment after the press: the gold and the successor are already saved.
        var saved = ReadBackFromDisk();
        // No engine time has passed since the tap, so gold found here was saved by the press
        // itself.
        Assert.True(saved.gold > gold);
        Assert.Contains(saved.listCurrentQuest, q => q.questID == "playstage_1");
        var successor = popup.mainQuestUI.listQuestContent.Find(r => r.quest.questID == "playstage_1");
        Assert.Equal("5/5", successor.progressTxt.text);
        EngineLoop.Advance(1.2f);
        // The balance still equals the saved one after the coin flight, so the animation adds
        // nothing of its own.
        Assert.Equal(saved.gold, Profile.gold);
    }

    [Fact]
    public void The_daily_countdown_renews_the_missions_while_the_screen_is_open()
    {
        // Thirty seconds before midnight, which is the 30s the label must show.
        now = new DateTime(2024, 3, 2, 23, 59, 30, DateTimeKind.Local);
        Profile.dailyQuest.ResetDailyQuest();
        Profile.dailyQuest.listQuestReceived.Add(101);
        OpenHome();
        var daily = DailyQuestController.Instance;
        daily.OpenPopup();
        EngineLoop.Advance(1.1f);
        Assert.Equal("Resets in 00h:00m:30s", daily.timeResetQuestTxt.text);

        // 31 seconds on it is one second past midnight, so the received list is emptied and
        // 23h:59m:59s remain. Only the start of the label is compared, which leaves the seconds
        // open.
        now = now.AddSeconds(31);
        EngineLoop.Advance(1.1f);
        Assert.Empty(Profile.dailyQuest.listQuestReceived);
        Assert.StartsWith("Resets in 23h:59m:", daily.timeResetQuestTxt.text);
        Assert.Empty(ReadBackFromDisk().dailyQuest.listQuestReceived);
    }

    [Fact]
    public void A_daily_mission_and_its_first_chest_are_paid_at_the_press()
    {
        OpenHome();
        Profile.dailyQuest.todayQuestID = 0;
        Profile.dailyQuest.dailyQuestTarget.AddQuestTarget(MissionType.StartChapter, 3);
        var daily = DailyQuestController.Instance;
        // SetUp runs after the mission day and the progress are changed, so the rows are built
        // from the new values.
        daily.SetUp();
        daily.OpenPopup();
        EngineLoop.Advance(0.2f);
        var row = daily.dailyQuestUI[0];
        Assert.True(row.claimBtn.interactable);

        Tap(row.claimBtn.uiRect);
        Assert.True(row.receviedIcon.ActiveSelf);
        // The reward popup from the mission is closed before the chest is tapped.
        RewardController.Instance.HidePopupReward();
        EngineLoop.Advance(0.1f);
        // One paid mission is enough for the first chest but not for the second.
        Assert.False(daily.listChestLock[0].ActiveSelf);
        Assert.True(daily.listChestLock[1].ActiveSelf);
        Tap(daily.listBTNReward[0].uiRect);

        var saved = ReadBackFromDisk().dailyQuest;
        Assert.Equal(new[] { row.missionData.missionID }, saved.listQuestReceived);
        Assert.True(saved.isClaimReward_1);
        Assert.True(daily.listCompleteIcon[0].ActiveSelf);
    }

    [Fact]
    public void A_locked_milestone_chest_shows_what_it_holds_for_a_few_seconds_and_pays_nothing()
    {
        OpenHome();
        var daily = DailyQuestController.Instance;
        daily.OpenPopup();
        EngineLoop.Advance(0.2f);
        long gold = Profile.gold, gem = Profile.gem;

        Tap(daily.listBTNReward[2].uiRect);
        var preview = daily.listChestPreview[2];
        Assert.True(preview.IsShown);
        // Chests are numbered from 1 and the button list from 0, so index 2 is chest 3.
        var chest = DailyQuestBook.ChestReward(daily.table, 3);
        Assert.Equal("x" + chest.quanity, Assert.Single(preview.tiles).qtyTxt.text);
        // The first chest is locked too, as no mission was claimed. Tapping it shows its own
        // preview and hides the other, so one is open at a time.
        Tap(daily.listBTNReward[0].uiRect);
        Assert.False(preview.IsShown);
        Assert.True(daily.listChestPreview[0].IsShown);
        // Runs just past the preview's set time, after which it hides without another tap.
        EngineLoop.Advance(RewardPreview.Seconds + 0.1f);
        Assert.False(daily.listChestPreview[0].IsShown);

        Assert.False(Profile.dailyQuest.isClaimReward_1 || Profile.dailyQuest.isClaimReward_3);
        Assert.Equal((gold, gem), (Profile.gold, Profile.gem));
        Assert.False(RewardController.Instance.rewardPopup.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_claimed_pass_slot_shows_received_on_reopening_and_its_neighbour_stays_claimable()
    {
        Profile.battlePassSS1.currentPoint = 1500;
        OpenHome();
        var pass = Open<BattlePassController>(PopupName.BattlePass);
        Assert.Equal(("3", "1500 / 2000"), (pass.nextLevelTxt.text, pass.progressTxt.text));
        Assert.Equal(QuestCountdowns.SeasonEnded, pass.endTimeBattlePassTxt.text);
        // 1500 points reach the level at index 1 but not the one at index 2, which needs 2000. The
        // second slot of index 1 has reward id 4.
        var slot4 = pass.listItem[1].listBattlePassReward[1];
        Assert.Equal(4, slot4.rewardID);
        slot4.Click();
        // The second click must not pay again: the saved list holds 4 once, and the notice says it
        // was received.
        slot4.Click();
        Assert.Equal(new[] { 4 }, ReadBackFromDisk().battlePassSS1.listRewardRecevied);
        Assert.Equal(BattlePassReward.ReceivedText, EffectUIController.Instance.currentNotice.label.text);

        pass.Close();
        RewardController.Instance.HidePopupReward();
        // Reopening takes the slot states from the saved record, so received, claimable and locked
        // must all come back correctly.
        pass = Open<BattlePassController>(PopupName.BattlePass);
        Assert.Equal(RewardState.Received, pass.listItem[1].listBattlePassReward[1].status);
        Assert.Equal(RewardState.Unlock, pass.listItem[1].listBattlePassReward[0].status);
        Assert.Equal(RewardState.Lock, pass.listItem[2].listBattlePassReward[0].status);
    }

    [Fact]
    public void An_ended_season_with_rewards_to_claim_opens_first_pays_in_its_grace_week_and_hands_over_to_the_live_one()
    {
        // Noon plus the 5d 13h shown below puts the end of the claim time at one in the morning
        // six days later.
        now = new DateTime(2027, 1, 26, 12, 0, 0, DateTimeKind.Local);
        Profile.PassRecord(2).currentPoint = 1500;
        OpenHome();
        var pass = Open<BattlePassController>(PopupName.BattlePass);
        Assert.Equal("Season 2", pass.season.title);
        Assert.Equal("Season over: claim reached rewards within 5d 13h 00m", pass.endTimeBattlePassTxt.text);
        Assert.Equal("Back to Season 3", pass.otherSeasonBtn.label.text);
        pass.listItem[1].listBattlePassReward[1].Click();
        Assert.Equal(new[] { 4 }, ReadBackFromDisk().dicSeasonPass[2].listRewardRecevied);

        // Calls the button's handlers directly, without a pointer tap.
        pass.otherSeasonBtn.onClick.ForEach(a => a());
        Assert.Equal(("Season 3", "Season 2: claim rewards"), (pass.season.title, pass.otherSeasonBtn.label.text));
        // Points belong to their own season: the 1500 from season 2 unlock nothing in season 3.
        Assert.Equal(RewardState.Lock, pass.listItem[0].listBattlePassReward[0].status);

        // A week on, season 2 has closed: what it reached stays unclaimed, and the popup opens on season 3 alone.
        RewardController.Instance.HidePopupReward();
        pass.Close();
        // Seven days is more than the 5d 13h left, so the grace time is over when the popup
        // chooses its season again.
        now = now.AddDays(7);
        pass = Open<BattlePassController>(PopupName.BattlePass);
        Assert.Equal("Season 3", pass.season.title);
        Assert.False(pass.otherSeasonBtn.gameObject.ActiveSelf);
    }

    [Fact]
    public void An_exchange_taken_to_its_last_hides_its_button_and_shells_fly_only_after_they_are_saved()
    {
        OpenHome();
        var popup = Open<PopupEventController>(PopupName.PopupEvent);
        var events = popup.gameEventController;
        Assert.Equal(QuestCountdowns.EventEnded, events.endDateTxt.text);
        var record = Profile.dicEvent[EventName.Summer2022];

        var task = events.listTask[0];
        // Adds exactly the required amount, the least that makes the task claimable; UpDateUI then
        // lets the row see it.
        record.questTarget.AddQuestTarget(task.eventData.missionType, task.eventData.requiredAmount);
        task.UpDateUI();
        task.ClickBTNClaim();
        Assert.Equal(task.eventData.totalReward, ReadBackFromDisk().dicEvent[EventName.Summer2022].rewardQty);
        Assert.Equal("x" + task.eventData.totalReward, events.rewardQtyTxt.text);

        var exchange = events.listReward.Find(r => r.rewardEventData.totalRemaining == 3);
        // Pays for exactly three exchanges. The fourth click below finds no shells and no stock,
        // so the shells must stay at 0 and the count at 3.
        record.rewardQty = 3 * exchange.rewardEventData.rewardEventRequire;
        events.ClickTab(1);
        for (int i = 0; i < 4; i++) exchange.ClickBTNClaim();
        Assert.Equal("Left: 0/3", exchange.remainingTxt.text);
        Assert.False(exchange.btnGet.gameObject.ActiveSelf);
        // The first number comes from memory and the second from disk, so the exchanges were both
        // charged and saved.
        Assert.Equal((0, 3), (record.rewardQty, ReadBackFromDisk().dicEvent[EventName.Summer2022].dicRewardChange[exchange.rewardEventData.idReward]));
    }

    /// <summary>
    /// Both rows have the same kills and pass points, so the unlocked chapter alone decides the
    /// event badge. The tab must light in both, as the pass card is enough for it.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_quests_tab_lights_when_a_card_has_something_to_claim(int chapters, bool eventBadge)
    {
        // Starts at chapter 2: the first row unlocks only that one, the second row chapters 2 and
        // 3.
        for (int c = 2; c <= chapters; c++) Profile.UnlockChapter(c);
        Profile.battlePassSS1.currentPoint = 100;
        EventBook.Record(Profile, EventName.Summer2022).questTarget.AddQuestTarget(MissionType.KillEnemy, 10_000);
        OpenHome();
        EngineLoop.Advance(2.2f);
        Assert.True(World.Find(QuestsPage.PassCard).transform.Find("Badge").gameObject.ActiveSelf);
        Assert.Equal(eventBadge, World.Find(QuestsPage.EventCard).transform.Find("Badge").gameObject.ActiveSelf);
        Assert.True(World.Find("TabRow").transform.GetChild(HomePages.Quests).Find("Badge").gameObject.ActiveSelf);
    }
}
