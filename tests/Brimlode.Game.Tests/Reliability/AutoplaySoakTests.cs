using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Xunit.Abstractions;

namespace Brimlode.Game.Tests.Reliability;

/// <summary>
/// Seeded bot battles through every chapter on one career profile: none throws, none stalls (a watchdog on game
/// time, and one on wall time for a frame that never ends), every battle fires and hurts, and no currency ever goes
/// below zero on any frame. BRIMLODE_SOAK=1 plays every chapter with many seeds.
/// </summary>
public sealed class AutoplaySoakTests : IDisposable
{
    const float MaxBattleSeconds = 1800f;
    static readonly TimeSpan MaxBattleWallTime = TimeSpan.FromMinutes(2);

    readonly ITestOutputHelper output;
    readonly string previousRoot = ContentLibrary.Root;
    readonly Action<LogLevel, string> previousSink = Log.Sink;
    readonly List<string> errors = new();

    public AutoplaySoakTests(ITestOutputHelper output)
    {
        this.output = output;
        ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);
        Log.Sink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Prefs.Current = new PreferenceStore();
        Log.Sink = previousSink;
        ContentLibrary.Root = previousRoot;
    }

    static bool Soak => Environment.GetEnvironmentVariable("BRIMLODE_SOAK") == "1";

    [Fact]
    public void Seeded_battles_through_all_thirty_chapters_end_cleanly_and_never_leave_a_currency_below_zero()
    {
        int seeds = Soak ? 20 : 1;
        var career = new PreferenceStore();
        GiveGemsForRevives(career);
        int battles = 0, revives = 0;
        double simulated = 0;

        for (int seed = 1; seed <= seeds; seed++)
            for (int chapter = 1; chapter <= 30; chapter++)
            {
                string where = $"chapter {chapter} seed {seed}";
                string negative = null;
                var summary = PlayWithinWallTime(chapter, seed, career, () => negative ??= NegativeCurrency(), where);

                Assert.True(negative == null, $"{where}: {negative}");
                Assert.True(summary.result is "victory" or "defeat", $"{where}: {summary}");
                Assert.True(summary.volleys > 0 && summary.ballsFired >= summary.volleys, $"{where}: {summary}");
                Assert.True(summary.damage > 0, $"{where} dealt no damage: {summary}");
                Assert.InRange(summary.rounds, 1, 10_000);
                Assert.Empty(errors);
                battles++;
                revives += summary.revives;
                simulated += summary.simulatedSeconds;
            }

        // A career's profile is what play produces: loading it must find nothing to repair, or every start would
        // give way to an older copy.
        var lost = new List<string>();
        var saved = PlayerDataStore.Parse(career.GetString(PlayerDataStore.Key), lost);
        Assert.Empty(lost);
        // The runner picks each chapter itself, opened or not; the home screen only offers open ones.
        saved.currentChapterSelected = 1;
        Assert.Empty(PlayerDataRepair.Repair(saved));
        output.WriteLine($"{battles} battles, {revives} revives, {simulated:F0} s of play");
    }

    /// <summary>Enough gems for a few revives, so the career spends as well as earns.</summary>
    static void GiveGemsForRevives(PreferenceStore career)
    {
        EngineLoop.Reset();
        Prefs.Current = career;
        PlayerDataManager.Instance.playerData.gem = 5 * ReviveController.GemCost;
        PlayerDataManager.Instance.SaveData();
        EngineLoop.Reset();
    }

    /// <summary>The battle on a thread of its own, so a frame that never returns fails the test instead of hanging it.</summary>
    static BattleSummary PlayWithinWallTime(int chapter, int seed, PreferenceStore career, Action everyFrame, string where)
    {
        BattleSummary summary = default;
        Exception thrown = null;
        var battle = new Thread(() =>
        {
            try { summary = AutoplayRunner.Play(chapter, seed, MaxBattleSeconds, career, everyFrame); }
            catch (Exception e) { thrown = e; }
        }, 16 * 1024 * 1024) { IsBackground = true };
        battle.Start();
        Assert.True(battle.Join(MaxBattleWallTime), $"{where}: no result after {MaxBattleWallTime.TotalSeconds} s of wall time");
        if (thrown != null) throw new Xunit.Sdk.XunitException($"{where} threw: {thrown}");
        return summary;
    }

    static string NegativeCurrency()
    {
        var p = PlayerDataManager.Instance.playerData;
        (string name, long value)[] held =
        {
            ("gold", p.gold), ("gems", p.gem), ("mystic gems", p.mysticGem), ("energy", p.energy),
            ("weapon scrolls", p.scrollWeapon), ("cloth scrolls", p.scrollCloth), ("wing scrolls", p.scrollWing),
            ("ring scrolls", p.scrollRing), ("mask scrolls", p.scrollMask), ("shield scrolls", p.scrollShield),
            ("chest keys", p.keyChestOne), ("epic chest keys", p.keyChestTwo),
        };
        foreach (var (name, value) in held)
            if (value < 0) return $"{name} at {value}";
        return null;
    }
}
