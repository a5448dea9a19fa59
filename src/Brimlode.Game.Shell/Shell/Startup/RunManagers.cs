using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Startup;

/// <summary>
/// How far a run goes: registering the looks, loading a profile (a recording's, before boot), a battle with no
/// screens around it, or the whole game.
/// </summary>
public enum RunStage { Looks, Profile, Battle, Game }

/// <summary>
/// The managers that live for the whole run, in the order they are woken, each with the first stage that needs it.
/// Nothing else makes them: one asked for before it is woken is a wiring fault, not a silent stand-in.
/// </summary>
public static class RunManagers
{
    public sealed record Entry(string name, RunStage neededFrom, Action wake);

    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        // The item catalogue: the reward pictures take their sprite names from it.
        new(nameof(ItemDataManager), RunStage.Looks, () => ItemDataManager.GetOrCreate()),
        new(nameof(PlayerDataManager), RunStage.Profile, () => PlayerDataManager.GetOrCreate()),
        new(nameof(NSoundManager), RunStage.Game, () => NSoundManager.GetOrCreate()),
        new(nameof(QuestManager), RunStage.Game, () => QuestManager.GetOrCreate()),
        new(nameof(GameEventManager), RunStage.Game, () => GameEventManager.GetOrCreate()),
        // A battle logs its start and end; its analytics go nowhere without a backend, which only the whole game has.
        new(nameof(AnalystManager), RunStage.Battle, () => AnalystManager.GetOrCreate()),
        new(nameof(AdsManager), RunStage.Game, () => AdsManager.GetOrCreate()),
        new(nameof(BackendManager), RunStage.Game, () => BackendManager.GetOrCreate()),
        new(nameof(GameManager), RunStage.Game, () => GameManager.GetOrCreate()),
        // Over every scene: the save trouble strip and the word that a fault was reported.
        new(nameof(SaveStatusBanner), RunStage.Game, SaveStatusBanner.Install),
        new(nameof(FaultNotice), RunStage.Game, FaultNotice.Install),
    };

    /// <summary>
    /// Wakes, in list order, every manager needed up to <paramref name="stage"/> that is not awake yet (each links
    /// its own entries of the profile's links), then links the entries no manager provides.
    /// </summary>
    public static void Wake(RunStage stage)
    {
        foreach (var entry in All)
            if (entry.neededFrom <= stage) entry.wake();
        if (stage == RunStage.Game)
        {
            // Today's sale is drawn from the calendar, whether or not the shop is open.
            ProfileLinks.GetTodaySaleItem = DailySale.Item;
            ProfileLinks.GetTodaySaleScroll = DailySale.Slot;
            // A desktop has no device identifier the game may show; logins use the install's own random id.
            ProfileLinks.DeviceUniqueIdentifier = () => "";
            return;
        }
        // A run short of the whole game has no timed event and no leaderboard, unless its caller made them.
        if (!ProfileLinks.IsLinked(nameof(ProfileLinks.CurrentEvent))) ProfileLinks.CurrentEvent = () => null;
        if (!ProfileLinks.IsLinked(nameof(ProfileLinks.UpdateLeaderBoardWatchAds))) ProfileLinks.UpdateLeaderBoardWatchAds = () => { };
    }
}
