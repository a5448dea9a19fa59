/*
 * Covers the two chests of the shop page, from the button each one offers to the opening scene
 * they share. A chest shows its key, free or gem section according to the profile's keys and the
 * stamp of its last free opening, and OpenChestController then plays the scene. The item and its
 * price are settled at the press, so the scene only shows what the profile already holds. Waits
 * are measured against the test's own clock, now, while the scene runs on engine time, so a test
 * moves whichever of the two it needs.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Shop;
using Brimlode.Game.Tests.Services;

namespace Brimlode.Game.Tests.Shell;

public sealed class ChestPageTests : ShellTestBase
{
    static ChestOneUI One => World.FindObjectOfType<ChestOneUI>();
    static ChestTwoUI Two => World.FindObjectOfType<ChestTwoUI>();
    static OpenChestController Opening => OpenChestController.Instance;
    static int Items => Profile.inventoryData.listItem.Count;

    /// <summary>
    /// Names the button on offer, testing key before free before gem. If two sections were active
    /// at once only the first would be reported, and "none" means that all three are hidden.
    /// </summary>
    static string Section(ChestPanelUI chest)
        => chest.keySection.ActiveSelf ? "key" : chest.freeSection.ActiveSelf ? "free" : chest.gemSection.ActiveSelf ? "gem" : "none";

    [Fact]
    public void A_new_player_sees_both_chests_free_now()
    {
        OpenHome();
        Assert.Equal(("free", ChestTimer.FreeNow), (Section(One), One.timeFreeChestTxt.text));
        Assert.Equal(("free", ChestTimer.FreeNow), (Section(Two), Two.timeFreeChestTxt.text));
        Assert.Equal("0 / 1", One.keyTxt.text);
    }

    [Fact]
    public void The_open_buttons_count_sits_between_its_key_icon_and_the_buttons_edge()
    {
        // The key is given before the home screen opens, so the chest comes up with its key
        // section, whose layout is measured here.
        Profile.keyChestOne = 1;
        OpenHome();
        var button = One.keySection.transform;
        var face = button.gameObject.GetComponent<Brimlode.Engine.UI.UIRect>().rect;
        var icon = button.Find("Icon").gameObject.GetComponent<Brimlode.Engine.UI.UIRect>().rect;
        var count = button.Find("Count").gameObject.GetComponent<Brimlode.Engine.UI.Label>();
        var box = count.uiRect.rect;
        // The end of the text is worked out from its measured width, because the label's box can
        // be wider than the words in it.
        float textEnd = box.x + Brimlode.Engine.Rendering.TextMetrics.MeasureWidth(count.text, count.fontSize, count.bold);

        Assert.Equal("x1", count.text);
        Assert.True(box.x >= icon.xMax, $"the count starts at {box.x}, the icon ends at {icon.xMax}");
        Assert.True(textEnd <= face.xMax - 20, $"the count ends at {textEnd}, the button at {face.xMax}");
    }

    /// <summary>
    /// The price is 60 gems: 60 leaves 0 and opens the chest, while 59 keeps its gems and brings up
    /// the popup for missing gems.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    public void Sixty_gems_open_the_good_chest_and_leave_the_free_wait_alone_fifty_nine_say_what_is_missing(int gems, bool opened)
    {
        Profile.gem = gems;
        // A stamp of this moment starts the free wait, and without a key that leaves the gem
        // button.
        Profile.lastTimeFreeChestOne = NTime.ToStamp(now);
        OpenHome();
        Assert.Equal("gem", Section(One));

        One.OpenWithGem();

        Assert.Equal(opened ? 0 : gems, Profile.gem);
        Assert.Equal(opened ? 1 : 0, Items);
        Assert.Equal(opened ? 1 : 0, Profile.chestOneOpen);
        Assert.Equal(NTime.ToStamp(now), Profile.lastTimeFreeChestOne);
        Assert.Equal(!opened, PopupNotEnoughGem.Instance.popup.IsOpen);
        Assert.Equal(opened, Opening.IsOpening);
    }

    [Theory]
    [InlineData(0, 0, 0, ChestTimer.FreeNow)]
    [InlineData(1, 5, 40, "Free In: 01h:05m")]     // seconds are not shown
    [InlineData(11, 59, 59, "Free In: 11h:59m")]
    [InlineData(30, 0, 0, "Free In: 30h:00m")]      // a longer wait counts whole hours, not wrapped at 24
    public void The_timer_shows_whole_hours_and_minutes_left(int hours, int minutes, int seconds, string text)
    {
        // The wait is made longer than the time left so that the stamp falls in the past. For 30
        // hours left it is 31 hours and the stamp lies 1 hour back; for 11:59:59 it is 12 hours
        // and the stamp lies 1 second back.
        var kind = new ChestKind { timeBetweenFreeChest = Math.Max(12, hours + 1), lastTimeFree = d => d.lastTimeFreeChestOne, setLastTimeFree = (d, s) => d.lastTimeFreeChestOne = s };
        var data = new PlayerData();
        var remaining = new TimeSpan(hours, minutes, seconds);
        // With nothing left to wait, the stamp is NTime.LongAgo, so this row covers a wait long
        // over and not one ending at this instant.
        data.lastTimeFreeChestOne = NTime.ToStamp(remaining == TimeSpan.Zero ? NTime.LongAgo : now - TimeSpan.FromHours(kind.timeBetweenFreeChest) + remaining);
        Assert.Equal(text, ChestTimer.Text(kind, data));
    }

    [Fact]
    public void A_free_stamp_ahead_of_the_clock_is_waited_for_from_the_stamp_and_left_as_it_is()
    {
        // The stamp is 48 hours ahead and this chest waits 24 hours from it, hence 72 hours. After
        // 48 hours the clock has only reached the stamp and gems are still asked for; after 24
        // more the chest is free.
        string ahead = NTime.ToStamp(now.AddDays(2));
        Profile.lastTimeFreeChestTwo = ahead;
        OpenHome();

        Assert.Equal("Free In: 72h:00m", Two.timeFreeChestTxt.text);
        Assert.Equal(ahead, Profile.lastTimeFreeChestTwo);
        now = now.AddHours(48);
        // Moving the clock alone changes nothing on screen; CheckSection picks the section again
        // for the new time.
        Two.CheckSection();
        Assert.Equal("gem", Section(Two));
        now = now.AddHours(24);
        Two.CheckSection();
        Assert.Equal("free", Section(Two));
    }

    [Theory]
    [InlineData(true, "free")]
    [InlineData(false, "gem")]
    public void Opening_with_the_last_key_switches_the_chest_to_its_free_or_gem_button(bool freeReady, string after)
    {
        Profile.keyChestTwo = 1;
        // Without this line the profile keeps a new player's stamp, for which the chest is free at
        // once.
        if (!freeReady) Profile.lastTimeFreeChestTwo = NTime.ToStamp(now);
        OpenHome();
        Assert.Equal("key", Section(Two));
        Assert.False(Two.timeFreeChestTxt.gameObject.ActiveSelf);

        Two.OpenWithKey();

        Assert.Equal(after, Section(Two));
        Assert.Equal((0, 1, 1), (Profile.keyChestTwo, Profile.chestTwoOpen, Items));
    }

    [Fact]
    public void A_second_press_during_an_opening_does_nothing_and_costs_nothing()
    {
        Profile.keyChestOne = 3;
        Profile.gem = 500;
        OpenHome();
        One.OpenWithKey();
        One.OpenWithKey();
        // The other chest is pressed too, since both share one opening scene: only the first key
        // is spent, 3 to 2, and the 500 gems stay.
        Two.OpenWithGem();

        Assert.Equal((2, 500, 1), (Profile.keyChestOne, Profile.gem, Items));
    }

    [Fact]
    public void Closing_the_game_mid_opening_keeps_the_item_and_the_price_on_disk_and_nothing_comes_twice()
    {
        string dir = Directory.CreateTempSubdirectory("brimlode-chest").FullName;
        try
        {
            // This store writes to a real folder, so the test can read back what a closed game
            // would leave behind.
            Prefs.Current = new PreferenceStore(dir);
            Profile.gem = 250;
            Profile.lastTimeFreeChestTwo = NTime.ToStamp(now);
            OpenHome();
            Two.OpenWithGem();
            EngineLoop.Advance(1.5f);   // the chest still shaking

            // A second store opened on the same folder sees only what has reached the disk, not
            // what the running game holds in memory. All 250 gems, the price of this chest, must
            // be gone and the item present while the scene is still playing.
            var onDisk = PlayerDataStore.Parse(new PreferenceStore(dir).GetString(PlayerDataStore.Key, ""), new List<string>());
            Assert.Equal((0, 1, 1, 1), (onDisk.gem, onDisk.chestTwoOpen, onDisk.totalOpenChest, onDisk.inventoryData.listItem.Count));
            Assert.InRange(onDisk.inventoryData.listItem[0].itemRarity, Rarity.Good, Rarity.Epic);

            // Plays past the rest of the scene: one item is shown, and the inventory still holds
            // one because showing it does not grant it again.
            EngineLoop.Advance(OpenChestController.OpenDelay + OpenChestController.FlySeconds);
            Assert.Equal(1, Items);
            Assert.Single(Opening.listItemSpawn);
        }
        finally
        {
            // The static store is pointed away from the folder before the folder is deleted.
            Prefs.Current = new PreferenceStore();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The checks fall at 3.0 seconds with no item yet, 3.2 with the item but no name, 3.9 with the
    /// name but no close button, and 4.45 with the button. Changing a delay in the scene can move a
    /// step past its check.
    /// </summary>
    [Fact]
    public void The_opening_shows_the_item_after_three_seconds_then_its_name_then_the_close_button()
    {
        Profile.keyChestOne = 1;
        OpenHome();
        One.OpenWithKey();
        var item = Profile.inventoryData.listItem[0];

        EngineLoop.Advance(3.0f);
        Assert.Empty(Opening.listItemSpawn);
        EngineLoop.Advance(0.2f);
        Assert.Single(Opening.listItemSpawn);
        Assert.False(Opening.itemNameTxt.gameObject.ActiveSelf);
        EngineLoop.Advance(0.7f);
        Assert.True(Opening.itemNameTxt.gameObject.ActiveSelf);
        Assert.Contains(item.GetItemData().displayName, Opening.itemNameTxt.text);
        // The name is the overlay's headline, drawn at its full size, not shrunk into some smaller box.
        Assert.Equal(1f, Opening.itemNameTxt.uiRect.Frame().fitted);
        Assert.True(Opening.itemNameTxt.fontSize >= 60f);
        Assert.False(Opening.btnClose.gameObject.ActiveSelf);
        EngineLoop.Advance(0.55f);
        Assert.True(Opening.btnClose.gameObject.ActiveSelf);

        Opening.Close();
        Assert.False(Opening.IsOpening);
        Assert.Equal(1, Items);
    }

    [Fact]
    public void While_a_chest_opens_the_pages_stay_put_and_Esc_ends_the_scene_with_the_item_kept()
    {
        Profile.keyChestOne = 1;
        OpenHome();
        var swiper = World.FindObjectOfType<PageSwiper>();
        One.OpenWithKey();
        // The opening counts as an open popup.
        Assert.True(PopupController.Instance.AnyOpen);

        PressKey(Key.Right);
        EngineLoop.Advance(0.6f);
        Assert.Equal(PageSwiper.StartPage, swiper.currentPage);
        PressKey(Key.Escape);

        Assert.False(Opening.IsOpening);
        Assert.Equal(1, Items);
        // Waits the full opening delay after Esc, so a timer left running from the ended scene
        // would have shown its item by now.
        EngineLoop.Advance(OpenChestController.OpenDelay);
        Assert.Empty(Opening.listItemSpawn);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_free_button_asks_for_a_video_and_only_a_video_watched_to_its_end_opens_the_chest(bool watched, int items)
    {
        // The screens are built here without the start-up, so the managers behind the video
        // question must be made first.
        Videos.StartServices();
        OpenHome();
        Two.ClickWatchAdsBTN();
        Assert.True(PopupConfirm.Instance.IsOpen);
        if (watched) Videos.WatchToTheEnd(); else Videos.CloseEarly();

        Assert.Equal(items, Items);
        Assert.Equal(watched, Opening.IsOpening);
        Assert.Equal(watched ? 1 : 0, Profile.chestTwoOpen);
        // Only a finished video restarts the wait, which turns the button to gems; one closed
        // early leaves the chest free to try again.
        Assert.Equal(watched ? "gem" : "free", Section(Two));
        Assert.Equal(watched, Videos.AnalyticsNames().Contains("AdsRewardFreeChestTwo"));
    }

    [Fact]
    public void A_free_opening_restarts_the_wait_and_a_repeated_video_callback_grants_nothing()
    {
        var logged = new List<string>();
        var previous = ProfileLinks.LogAnalyticsEvent;
        // Swaps the static analytics link for a list, and puts the previous one back in finally so
        // that later tests do not log here.
        ProfileLinks.LogAnalyticsEvent = logged.Add;
        try
        {
            OpenHome();
            One.OpenFree();
            // The scene is closed between the two calls, so the second is refused because of the
            // restarted wait and not because an opening is still running.
            Opening.Close();
            One.OpenFree();

            Assert.Equal(1, Items);
            Assert.Equal(NTime.ToStamp(now), Profile.lastTimeFreeChestOne);
            Assert.Equal(new[] { "AdsRewardFreeChestOne" }, logged);
            Assert.Equal(("gem", "Free In: 12h:00m"), (Section(One), One.timeFreeChestTxt.text));
        }
        finally { ProfileLinks.LogAnalyticsEvent = previous; }
    }
}
