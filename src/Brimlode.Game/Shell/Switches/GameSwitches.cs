using Brimlode.Game.Battle.Aim;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Battle.Stress;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Profile;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Services.Backend;
using Brimlode.Game.Shell.Home;
using static Brimlode.Game.Shell.Switches.SwitchValue;

namespace Brimlode.Game.Shell.Switches;

/// <summary>
/// Every switch the game's rooms read from <see cref="GameApp.Options"/>. A switch missing here is refused on the
/// command line, so a room that reads a new one adds its line here.
/// </summary>
public static class GameSwitches
{
    public const string Chapter = "chapter", Autoplay = "autoplay";

    public static readonly SwitchRule[] Known =
    {
        new(Chapter, Required, SwitchChecks.WholeNumber(1, ChapterContent.ChapterCount), changesPlay: true),
        new(MonsterLineup.RoundOption, Required, SwitchChecks.WholeNumber(1), changesPlay: true),
        new(MonsterLineup.LineupOption, Optional, SwitchChecks.OneOf("status"), changesPlay: true),
        new(AutoFire.Option, Optional, SwitchChecks.WholeNumber(0), changesPlay: true),
        new(Autoplay, changesPlay: true),
        new(HudPreview.Option, Required, SwitchChecks.OneOf(HudPreview.Screens), changesPlay: true),
        new(EffectPreview.Option, changesPlay: true),
        new(FullBattle.Option, changesPlay: true),
        new(HomePreview.Option, Required, changesPlay: true),
        new(AdsSettings.ModeOption, Required, SwitchChecks.OneOf(AdsSettings.Modes)),
        new(AdsSettings.VideoSecondsOption, Required, SwitchChecks.WholeNumber(1, AdsSettings.MaxVideoSeconds)),
        new(BackendSettings.UrlOption, Required, BackendSettings.CheckUrl),
        new(ReplaySwitch.RecordOption, Required),
        new(ReplaySwitch.ReplayOption, Required, changesPlay: true),
    };

    /// <summary>
    /// "--round" against the chapter the battle will play (the "--chapter" one, else the profile's selection):
    /// one line when the round is past that chapter's end, else null.
    /// </summary>
    public static string CheckAgainstContent(GameOptions options)
    {
        if (!options.Has(MonsterLineup.RoundOption)) return null;
        int chapter = options.Has(Chapter) ? options.GetInt(Chapter) : PlayerDataManager.Instance.playerData.currentChapterSelected;
        var data = ChapterContent.LoadChapterData(chapter);
        if (!data.IsOk) return data.error;
        int rounds = data.value.listRound.Count, round = options.GetInt(MonsterLineup.RoundOption);
        return round <= rounds ? null : $"--round needs a round from 1 to {rounds} (chapter {chapter} has {rounds}), not {round}.";
    }
}
