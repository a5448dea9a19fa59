using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Bench;

/// <summary>
/// Saving and loading the whole profile through the file-backed preference store, for a new profile and for a
/// late-game one (all thirty items at high levels, every quest line, every chapter, all talents).
/// Save is serialize + write (temporary file with entry checksums, flush to disk, rotate the generations, rename, flush the folder); Load is read + parse + repair, as at start-up.
/// The ratio column is each method against Save of the same profile.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByParams)]
public class ProfileSaveBench
{
    public enum Size { New, Large }

    [Params(Size.New, Size.Large)]
    public Size Profile;

    string dir;
    PlayerData data;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Log.Sink = (_, _) => { };
        dir = Directory.CreateTempSubdirectory("brimlode-bench-profile").FullName;
        Prefs.Current = new PreferenceStore(dir);
        data = Profile == Size.New ? NewProfile() : LargeProfile();
        PlayerDataStore.Save(data);
        Console.WriteLine($"// profile text: {PlayerDataStore.ToJson(data).Length} chars, file: {new FileInfo(Path.Combine(dir, PreferenceStore.FileName)).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dir, recursive: true);

    [Benchmark(Baseline = true)]
    public void Save() => PlayerDataStore.Save(data);

    [Benchmark]
    public string SerializeOnly() => PlayerDataStore.ToJson(data);

    [Benchmark]
    public PlayerData Load()
    {
        var store = new PreferenceStore(dir);
        var lost = new List<string>();
        var loaded = PlayerDataStore.Parse(store.GetString(PlayerDataStore.Key), lost);
        PlayerDataRepair.Repair(loaded);
        return loaded;
    }

    static PlayerData NewProfile()
    {
        var d = new PlayerData();
        d.CreatePlayerData();
        return d;
    }

    static PlayerData LargeProfile()
    {
        var d = NewProfile();
        d.gold = 4_000_000_000;
        d.gem = 90_000;
        foreach (var name in Enum.GetValues<ItemName>())
        {
            if (PlayerDataRepair.SlotOf(name) is not { } slot) continue;
            // Several copies of each, as a long-playing player hoards them for fusing.
            for (int copy = 0; copy < 3; copy++)
                d.AddItem(new MItem { itemName = name, itemType = slot, itemRarity = (Rarity)(copy + 3), itemLevel = 90 + copy, isEquip = copy == 0 });
        }
        foreach (var t in Enum.GetValues<TalentType>()) d.listTalent[t] = 20;
        for (int c = 1; c <= 30; c++)
        {
            d.UnlockChapter(c);
            d.Chapters[c].maxRound = 50;
            d.Chapters[c].currentRound = 50;
            d.Chapters[c].isSuccess = true;
            (d.listRewardChapterRecevied ??= new()).Add(c);
            (d.listRewardStageExtraRecevied ??= new()).Add(c);
        }
        for (int q = 0; q < d.listCurrentQuest.Count; q++) d.listCurrentQuest[q].questProgess = 1000 + q;
        for (int r = 0; r < 60; r++) d.battlePassSS1.listRewardRecevied.Add(r);
        for (int l = 1; l <= 80; l++) (d.listRewardLevelExtraRecevied ??= new()).Add(l);
        return d;
    }
}
