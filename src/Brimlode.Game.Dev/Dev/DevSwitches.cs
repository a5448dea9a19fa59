using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Startup;
using Brimlode.Game.Shell.Switches;
using static Brimlode.Game.Shell.Switches.SwitchValue;

namespace Brimlode.Game.Dev;

/// <summary>
/// The developer aids' command-line switches. Every one changes what a battle does or pays, so a run with any of
/// them plays with a throwaway profile.
/// </summary>
public static class DevSwitches
{
    public static readonly SwitchRule[] Known =
    {
        new(MonsterLineup.RoundOption, Required, SwitchChecks.WholeNumber(1), changesPlay: true),
        new(MonsterLineup.LineupOption, Optional, SwitchChecks.OneOf(MonsterLineup.StatusValue), changesPlay: true),
        new(AutoFire.Option, Optional, SwitchChecks.WholeNumber(0), changesPlay: true),
        new(AutoplayBot.Option, changesPlay: true),
        new(HudPreview.Option, Required, SwitchChecks.OneOf(HudPreview.Screens), changesPlay: true),
        new(EffectPreview.Option, changesPlay: true),
        new(FullBattle.Option, changesPlay: true),
    };

    /// <summary>
    /// "--round" against the chapter the battle will play (the "--chapter" one, else the profile's selection):
    /// one line when the round is past that chapter's end, else null.
    /// </summary>
    public static string CheckAgainstContent(GameOptions options)
    {
        if (!options.Has(MonsterLineup.RoundOption)) return null;
        // Checked before boot, so the profile is woken here for its chapter selection.
        if (!options.Has(GameSwitches.Chapter)) RunManagers.Wake(RunStage.Profile);
        int chapter = options.Has(GameSwitches.Chapter) ? options.GetInt(GameSwitches.Chapter) : PlayerDataManager.Instance.playerData.currentChapterSelected;
        var data = ChapterContent.LoadChapterData(chapter);
        if (!data.IsOk) return data.error;
        int rounds = data.value.listRound.Count, round = options.GetInt(MonsterLineup.RoundOption);
        return round <= rounds ? null : $"--round needs a round from 1 to {rounds} (chapter {chapter} has {rounds}), not {round}.";
    }
}
