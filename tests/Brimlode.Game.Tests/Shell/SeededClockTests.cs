using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A seeded run's clock and calendar draws: the same seed shows the same home screen, however long start-up took.</summary>
public sealed class SeededClockTests : ShellTestBase
{
    public override void Dispose()
    {
        // The options are the run's; later tests must not find a seeded clock.
        GameApp.Boot(new GameOptions());
        base.Dispose();
    }

    /// <summary>Boots as the window does on a throwaway profile, opens home and lets it run; what the clock and the calendar made.</summary>
    static (DateTime now, int missionSet, ItemName? saleItem, ItemType saleScroll) BootSeededHome(int seed, int warmUpDraws)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        NTime.Clock = NTime.WallClock;
        // A slow or busy start-up: time passes and other draws are made before the boot.
        for (int i = 0; i < warmUpDraws; i++) Random.Shared.Next();
        Thread.Sleep(warmUpDraws);
        GameApp.Boot(new GameOptions { seed = seed, sceneName = "Home" });
        EngineLoop.Advance(1.5f);
        var data = Profile;
        return (NTime.Now, data.dailyQuest.todayQuestID, data.todaySaleIem?.itemName, data.todaySaleScroll);
    }

    [Fact]
    public void The_same_seed_gives_the_same_clock_mission_set_and_daily_sale()
    {
        var first = BootSeededHome(3, 0);
        var again = BootSeededHome(3, 40);

        Assert.Equal(first, again);
        Assert.Equal(RunClock.FixedStart.AddSeconds(Time.unscaledTimeAsDouble), first.now, TimeSpan.FromMilliseconds(1));
        Assert.NotNull(first.saleItem);
    }

    [Fact]
    public void A_saved_profile_picks_up_when_it_was_last_saved_and_a_folder_without_one_at_the_fixed_start()
    {
        string folder = Directory.CreateTempSubdirectory("brimlode-seeded-clock").FullName;
        try
        {
            Assert.Equal(RunClock.FixedStart, RunClock.SeededStart(new PreferenceStore(folder)));
            var savedAt = new DateTime(2025, 11, 3, 21, 15, 7, DateTimeKind.Utc);
            new PreferenceStore(folder, () => savedAt).SetString(PlayerDataStore.Key, "{}");
            Assert.Equal(savedAt.ToLocalTime(), RunClock.SeededStart(new PreferenceStore(folder)));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_run_without_a_seed_reads_the_wall_clock_again()
    {
        BootSeededHome(3, 0);
        GameApp.Boot(new GameOptions());
        Assert.Same(NTime.WallClock, NTime.Clock);
    }

    [Fact]
    public void A_clock_a_test_put_in_place_is_kept_by_a_seeded_boot()
    {
        var held = new DateTime(2024, 3, 2, 8, 30, 0, DateTimeKind.Local);
        Func<DateTime> own = () => held;
        NTime.Clock = own;
        GameApp.Boot(new GameOptions { seed = 5 });
        Assert.Same(own, NTime.Clock);
    }
}
