/*
 * Builds one good store in the pristine directory, then for each mutation copies it into the work
 * directory, damages a single file with Mutate and starts PlayerDataManager on the result. Each
 * start is sorted by comparing the loaded profile with the newest save and by the notice the
 * manager hands out: unchanged and silent, restored, or reported in other words. Anything but the
 * first must also leave the damaged bytes in a kept-aside file. The clock, zone, log sink and
 * current store are global, so the constructor or the test sets them and Dispose puts working
 * values back.
 */
using System.Text;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Xunit.Abstractions;

namespace Brimlode.Game.Tests.Reliability;

/// <summary>
/// A seeded run over a few hundred random mutations of a real store (five generations of a late-game profile): every
/// start must come up without a crash, and whatever it does not get back from the newest save must be said to the
/// player and kept on disk byte for byte.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    const int Mutations = 300;
    readonly ITestOutputHelper output;
    readonly string pristine = Directory.CreateTempSubdirectory("brimlode-fuzz-good").FullName;
    readonly string work = Directory.CreateTempSubdirectory("brimlode-fuzz").FullName;

    public SaveFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
        // Loading stamps the login day into the profile and SameProfile stamps its own copy, so a
        // clock held still keeps the two from landing on different days.
        NTime.Clock = () => new DateTime(2026, 12, 25, 9, 0, 0, DateTimeKind.Local);
        NTime.Zone = TimeZoneInfo.Utc;
        ProfileLinks.Reset();
        Log.Sink = (_, _) => { };
    }

    public void Dispose()
    {
        // The current store is replaced before the work directory it was opened on is deleted.
        Log.Sink = Log.ConsoleSink;
        NTime.Clock = () => DateTime.Now;
        NTime.Zone = TimeZoneInfo.Local;
        Prefs.Current = new PreferenceStore();
        Directory.Delete(pristine, recursive: true);
        Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void Random_damage_to_a_real_save_never_crashes_and_never_loses_anything_silently()
    {
        var store = new PreferenceStore(pristine);
        store.SetInt("SOUND_STATUS", 1);
        var profile = PlayerDataStore.Parse(Fixture("profile_full.json"), new List<string>());
        // One save per generation fills the history, and each copy has its own gold: with five,
        // the newest is 50 above the fixture and the one before it 40, so a fallback to an older
        // copy shows in the gold.
        for (int i = 0; i < PreferenceStore.Generations; i++)
        {
            profile.gold += 10;
            store.SetString(PlayerDataStore.Key, PlayerDataStore.ToJson(profile));
        }
        string newest = store.GetString(PlayerDataStore.Key);
        // The order GetFiles returns is not guaranteed; sorting makes a given random index pick
        // the same file on each run of the seed.
        var files = Directory.GetFiles(pristine).Select(Path.GetFileName).Order().ToArray();

        var random = new Random(20261225);
        int intact = 0, restored = 0, said = 0;
        for (int m = 0; m < Mutations; m++)
        {
            // Kept-aside files of the previous mutation must go too, or they could satisfy the
            // check at the end of this one.
            foreach (string f in Directory.GetFiles(work)) File.Delete(f);
            foreach (string f in files) File.Copy(Path.Combine(pristine, f), Path.Combine(work, f));
            // Mostly the newest file, the one a crash or a bad disk hits while saving.
            string victim = Path.Combine(work, random.Next(4) == 0 ? files[random.Next(files.Length)] : PreferenceStore.FileName);
            // The one draw in four that picks from the whole list can also land on the newest
            // file, so that file is hit in more than three quarters of the runs on average.
            string how = Mutate(victim, random);
            // Read before the store is opened, because opening may move or rewrite the file and
            // these bytes are what the kept copy is compared with.
            byte[] damaged = File.ReadAllBytes(victim);
            string where = $"mutation {m} ({how} in {Path.GetFileName(victim)})";

            // Objects and event handlers of the previous start are dropped first, and the store is
            // in place before the manager that loads from it is created.
            EngineLoop.Reset();
            NEventManager.Clear();
            Prefs.Current = new PreferenceStore(work);
            var manager = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
            string notice = manager.TakeLoadNotice();
            var loaded = manager.playerData;

            // SOUND_STATUS lives outside the profile, so damage that costs only a setting still
            // counts as a change.
            bool sameAsNewest = loaded.gold == profile.gold && SameProfile(loaded, newest) && Prefs.GetInt("SOUND_STATUS") == 1;
            if (sameAsNewest && notice == null) { intact++; continue; }
            Assert.True(notice != null, $"{where}: the profile changed (gold {loaded.gold}) and nothing was said");
            // The sorting rests on the notice's wording; if that phrase changes, restores are
            // counted under the other heading and the minimum at the end fails.
            if (notice.Contains("was restored")) restored++;
            else
            {
                said++;
                output.WriteLine($"{where}: {notice}");
            }
            // What was given up is on disk as it was found.
            Assert.True(Directory.GetFiles(work, "*.damaged-*").Any(a => File.ReadAllBytes(a).SequenceEqual(damaged)),
                $"{where}: said \"{notice}\" but the damaged file was not kept");
        }

        output.WriteLine($"{Mutations} mutations: {intact} changed nothing, {restored} restored from an earlier copy, {said} said otherwise");
        // With 300 mutations at least 76 must end in a restore, which keeps the test from passing
        // when the damage hardly ever bites.
        Assert.True(restored > Mutations / 4, $"only {restored} restores");
    }

    /// <summary>The loaded profile as the newest save had it, apart from what loading itself adds (the login day).</summary>
    static bool SameProfile(PlayerData loaded, string newest)
    {
        // The newest text goes through the same repair and login-day steps as a load, and both
        // sides are written by the same serializer, so equal text means equal profiles.
        var expected = PlayerDataStore.Parse(newest, new List<string>());
        PlayerDataRepair.Repair(expected);
        expected.CheckLoginDay();
        return PlayerDataStore.ToJson(expected) == PlayerDataStore.ToJson(loaded);
    }

    static string Mutate(string file, Random random)
    {
        var bytes = File.ReadAllBytes(file).ToList();
        // The file must not be empty. The span is 1 to 40 bytes, clipped to what is left: at
        // position 95 of 100 bytes it is at most 5.
        int at = random.Next(bytes.Count), span = Math.Min(bytes.Count - at, 1 + random.Next(40));
        string how;
        switch (random.Next(8))
        {
            case 0: bytes[at] ^= (byte)(1 << random.Next(8)); how = "a flipped bit"; break;
            // The draw can equal the old byte, which leaves the file as it was; such a run simply
            // counts as intact.
            case 1: bytes[at] = (byte)random.Next(256); how = "a changed byte"; break;
            case 2: bytes.RemoveRange(at, span); how = "bytes cut out"; break;
            case 3: bytes.InsertRange(at, Enumerable.Range(0, span).Select(_ => (byte)random.Next(256))); how = "bytes put in"; break;
            case 4: bytes.RemoveRange(at, bytes.Count - at); how = "the end cut off"; break;
            case 5: for (int i = at; i < at + span; i++) bytes[i] = 0; how = "a run of zeros"; break;
            case 6:
                // Searches onward from the random position, then from the start if no digit
                // follows. The shift of 1 to 9 modulo 10 cannot give the same digit back: 7
                // shifted by 5 becomes 2.
                int digit = bytes.FindIndex(at, b => b is >= (byte)'0' and <= (byte)'9');
                if (digit < 0) digit = bytes.FindIndex(b => b is >= (byte)'0' and <= (byte)'9');
                bytes[digit] = (byte)('0' + (bytes[digit] - '0' + 1 + random.Next(9)) % 10);
                how = "a digit changed";
                break;
            default:
                int letter = bytes.FindIndex(at, b => b is >= (byte)'a' and <= (byte)'z');
                if (letter < 0) letter = bytes.FindIndex(b => b is >= (byte)'a' and <= (byte)'z');
                // A shift of 1 to 25 modulo 26 likewise gives a different letter: y shifted by 3
                // becomes b.
                bytes[letter] = (byte)('a' + (bytes[letter] - 'a' + 1 + random.Next(25)) % 26);
                how = "a letter changed";
                break;
        }
        File.WriteAllBytes(file, bytes.ToArray());
        return how;
    }

    static string Fixture(string name)
    {
        // Climbs from the build output directory towards the root until a parent contains the
        // fixture path, so the build configuration and framework folders do not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = Path.Combine(d.FullName, "tests", "Brimlode.Game.Tests", "Fixtures", name);
            if (File.Exists(path)) return File.ReadAllText(path, Encoding.UTF8);
        }
        throw new FileNotFoundException(name);
    }
}
