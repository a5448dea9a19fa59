using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Services.Backend;
using Brimlode.Game.Shell.Home;
using static Brimlode.Game.Shell.Switches.SwitchValue;

namespace Brimlode.Game.Shell.Switches;

/// <summary>
/// Every switch the game's rooms read from <see cref="GameApp.Options"/> (the developer aids list theirs in
/// Dev's switch table). A switch missing here is refused on the command line, so a room that reads a new one adds its line here.
/// </summary>
public static class GameSwitches
{
    public const string Chapter = "chapter";
    /// <summary>"--speed N": battles play at N× (1 to 3), kept as if chosen in a battle.</summary>
    public const string SpeedOption = "speed";

    public static readonly SwitchRule[] Known =
    {
        new(Chapter, Required, SwitchChecks.WholeNumber(1, ChapterContent.ChapterCount), changesPlay: true),
        new(HomePreview.Option, Required, changesPlay: true),
        new(AdsSettings.ModeOption, Required, SwitchChecks.OneOf(AdsSettings.Modes)),
        new(AdsSettings.VideoSecondsOption, Required, SwitchChecks.WholeNumber(1, AdsSettings.MaxVideoSeconds)),
        new(BackendSettings.UrlOption, Required, BackendSettings.CheckUrl),
        new(ReplaySwitch.RecordOption, Required),
        new(ReplaySwitch.ReplayOption, Required, changesPlay: true),
        new(ContinueBattleOffer.ContinueOption),
        new(SpeedOption, Required, SwitchChecks.WholeNumber(Engine.Core.EngineLoop.NormalSpeed, Engine.Core.EngineLoop.FastestSpeed)),
    };
}
