using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Reliability;

/// <summary>
/// Kills a process that saves the profile in a loop at random moments and checks that what it left always loads
/// cleanly and has lost at most the last change. Set BRIMLODE_SOAK=1 for the long run.
/// </summary>
public sealed class HardKillTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-kill").FullName;

    public HardKillTests()
    {
        EngineInstance.StartFresh();
    }

    public void Dispose()
    {
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    static bool Soak => Environment.GetEnvironmentVariable("BRIMLODE_SOAK") == "1";

    [Fact]
    public void A_profile_saved_in_a_loop_survives_hard_kills_at_random_moments()
    {
        int kills = Soak ? 400 : 25;
        var random = new Random(20261222);
        long previous = 0;
        int killedMidRun = 0;

        for (int k = 0; k < kills; k++)
        {
            long printed;
            using (var child = SaveTortureChild.Start(dir))
            {
                Assert.True(child.WaitForFirstSave(TimeSpan.FromSeconds(30)), $"kill {k}: the child never saved");
                // Kill anywhere from right after the first save to many saves later.
                Thread.Sleep(random.Next(0, 120));
                if (!child.HasExited) killedMidRun++;
                child.KillHard();
                printed = child.LastGold;
                Assert.True(child.StartGold >= previous, $"kill {k}: the child started from {child.StartGold}, below {previous}");
            }

            long loaded = LoadedGold(k);
            // Printing follows the save, so the file may hold one save the child never got to report.
            Assert.InRange(loaded, printed - 1, printed + 1);
            previous = loaded;
        }

        Assert.Equal(kills, killedMidRun);
        Assert.True(previous >= kills, $"only {previous} saves landed over {kills} runs");
    }

    /// <summary>Opens the store the child left, as the game would at start, and returns the profile's gold.</summary>
    long LoadedGold(int k)
    {
        var store = new PreferenceStore(dir);
        Assert.True(store.Recovery.IsEmpty, $"kill {k}: kept aside {string.Join(", ", store.Recovery.keptAside)}");
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        Prefs.Current = store;
        Assert.True(store.HasKey(PlayerDataStore.Key), $"kill {k}: no profile in the store");

        // Every generation on disk is whole, and each is at most one change behind the one after it, so the newest
        // intact one is never more than one change behind what the child last saved.
        var golds = store.History(PlayerDataStore.Key).Select(copy =>
        {
            var lost = new List<string>();
            var data = PlayerDataStore.Parse(copy.text, lost);
            Assert.NotNull(data);
            Assert.Empty(lost);
            Assert.Empty(PlayerDataRepair.Repair(data));
            return data.gold;
        }).ToList();
        Assert.NotEmpty(golds);
        Assert.All(golds.Zip(golds.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 1));
        return golds[0];
    }
}
