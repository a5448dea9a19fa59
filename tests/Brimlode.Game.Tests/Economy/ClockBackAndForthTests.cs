using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Tests.Fixtures;

namespace Brimlode.Game.Tests.Economy;

/// <summary>
/// A player takes a timed reward, sets the device clock back a year and opens the game, then sets the clock right
/// and opens it again. Every opening is a fresh engine with a new store on the same data folder and the home screen
/// shown, which runs every timer's check. Each reward pays once; the login days count no extra day.
/// </summary>
public sealed class ClockBackAndForthTests : IDisposable
{
    static readonly DateTime Real = new(2026, 6, 10, 14, 0, 0, DateTimeKind.Local);
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-clock").FullName;
    DateTime now;

    public void Dispose()
    {
        EngineLoop.Reset();
        ProfileLinks.Reset();
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    static PlayerData Profile => PlayerDataManager.Instance.playerData;
    static T Find<T>() where T : Component => World.FindObjectOfType<T>();

    void OpenAt(DateTime at)
    {
        if (now != default) EngineLoop.Reset();
        now = at;
        EngineInstance.StartFresh();
        NTime.Clock = () => now;
        NTime.Zone = TestZones.CentralEurope;
        Prefs.Current = new PreferenceStore(dir);
        GameApp.RegisterScenes();
        Prefs.SetInt(HomeUIController.ChangeNameKey, 1);
        SceneManager.LoadScene("Home");
        EngineLoop.Advance(0.1f);
    }

    /// <summary>Takes what the row is about where a press takes it; true when something was paid in this opening.</summary>
    public sealed record Case(string name, int pays, Func<bool> take)
    {
        public override string ToString() => name;
    }

    static bool Grew(Func<long> value, Action press)
    {
        long before = value();
        press();
        return value() > before;
    }

    /// <summary>What the opening itself renewed is spent again, so a renewal shows as the flag coming back.</summary>
    static bool Renewed(Func<bool> fresh, Action spend)
    {
        bool renewed = fresh();
        spend();
        PlayerDataManager.Instance.SaveData();
        return renewed;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("free gems", 1, () => Grew(() => Profile.gem, () => Find<DailyGem>().OnVideoWatched())),
        new("free gold", 1, () => Grew(() => Profile.gold, () => Find<GoldPackFree>().OnVideoWatched())),
        new("free chest", 1, () => Grew(() => Profile.chestOneOpen, () => ChestOpening.Free(ChestKind.One, PlayerDataManager.Instance))),
        new("energy refill", 1, () => Renewed(() => Profile.energy == PlayerData.MaxEnergy, () => Profile.ChangeEnergy(-PlayerData.MaxEnergy))),
        new("offline earnings", 1, () => Grew(() => Profile.gold, () =>
        {
            OfflineEarningController.Instance.ShowPopup();
            OfflineEarningController.Instance.ClickClaim();
        })),
        new("daily store", 1, () =>
        {
            DailyStoreClock.RenewIfDue(Profile);
            return Renewed(() => !Profile.isBuyEpicKey, () => Profile.isBuyEpicKey = true);
        }),
        new("daily quests", 1, () =>
        {
            DailyQuestBook.ResetIfDue(Profile);
            return Renewed(() => !Profile.dailyQuest.isClaimReward_3, () => Profile.dailyQuest.isClaimReward_3 = true);
        }),
        new("login days", 0, () => Profile.loginDay > 1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Setting_the_clock_back_and_forth_between_openings_pays_once(Case c)
    {
        int paid = 0;
        // The game is first opened two hours before, then the reward is taken where it is due.
        foreach (var at in new[] { Real.AddHours(-2), Real, Real.AddYears(-1), Real.AddSeconds(5) })
        {
            OpenAt(at);
            if (c.take()) paid++;
        }
        Assert.Equal(c.pays, paid);
        Assert.Equal(1, Profile.loginDay);
    }
}
