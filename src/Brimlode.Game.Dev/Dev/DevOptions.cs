using Brimlode.Game.Shell;

namespace Brimlode.Game.Dev;

/// <summary>
/// The developer aids a run asked for on its command line (the switches in <see cref="DevSwitches"/>). The host reads
/// them once (<see cref="From"/>) and hands them to <see cref="DevAids.Install"/>; the aids read nothing else.
/// </summary>
public sealed record DevOptions
{
    public static readonly DevOptions None = new();

    /// <summary>"--autofire N": every pick taken, volleys of N balls fired by themselves (0 only takes the picks); null: off.</summary>
    public int? autoFire { get; init; }
    /// <summary>"--round N": the battle starts at round N, counted from 1; null: at the first.</summary>
    public int? startRound { get; init; }
    /// <summary>"--lineup": one of every ordinary monster kind on the field at the first player turn.</summary>
    public bool lineup { get; init; }
    /// <summary>"--lineup status": the line-up also shows the burning, frozen and stunned looks.</summary>
    public bool lineupStatus { get; init; }
    /// <summary>"--autoplay": the bot plays every battle and prints its summary.</summary>
    public bool autoplay { get; init; }
    /// <summary>"--hud-preview SCREEN": that screen at the first player turn; null: none.</summary>
    public string hudPreview { get; init; }
    /// <summary>"--fx-preview": every strike and text style in turn.</summary>
    public bool effectPreview { get; init; }
    /// <summary>"--full-battle": the battle held at its busiest.</summary>
    public bool fullBattle { get; init; }
    /// <summary>The run's seed, named in the bot's summary line.</summary>
    public int seed { get; init; }
    /// <summary>The run has no frame count: the bot's summary ends it.</summary>
    public bool quitWhenDone { get; init; }

    /// <summary>The aids in checked command-line options (the command line has refused bad values already).</summary>
    public static DevOptions From(GameOptions options) => new()
    {
        autoFire = options.Has(AutoFire.Option) ? Math.Max(0, options.GetInt(AutoFire.Option, 1)) : null,
        startRound = options.Has(MonsterLineup.RoundOption) ? Math.Max(1, options.GetInt(MonsterLineup.RoundOption, 1)) : null,
        lineup = options.Has(MonsterLineup.LineupOption),
        lineupStatus = options.Get(MonsterLineup.LineupOption) == MonsterLineup.StatusValue,
        autoplay = options.Has(AutoplayBot.Option),
        hudPreview = options.Get(HudPreview.Option),
        effectPreview = options.Has(EffectPreview.Option),
        fullBattle = options.Has(FullBattle.Option),
        seed = options.seed ?? 0,
        quitWhenDone = options.frames == null,
    };
}
