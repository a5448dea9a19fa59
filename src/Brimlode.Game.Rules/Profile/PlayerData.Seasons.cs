namespace Brimlode.Game.Profile;

public partial class PlayerData
{
    /// <summary>Members added after the first release: a save from before them lacks them and has lost nothing.</summary>
    public static readonly IReadOnlySet<string> AddedMembers = new HashSet<string>(StringComparer.Ordinal) { nameof(dicSeasonPass), nameof(dicSeasonEvent) };

    /// <summary>The first pass season, whose progress is <see cref="battlePassSS1"/>.</summary>
    public const int FirstSeason = 1;

    /// <summary>A pass season's number as the saved season value: season 1 is 0 (<see cref="BattlePassSeason.Season1"/>), season 2 is 1, and so on.</summary>
    public static BattlePassSeason SeasonOf(int number) => (BattlePassSeason)(number - 1);

    /// <summary>The progress of pass season <paramref name="number"/>, made empty the first time it is asked for.</summary>
    public BattlePass PassRecord(int number)
    {
        if (number == FirstSeason) return battlePassSS1;
        if (!dicSeasonPass.TryGetValue(number, out var pass)) dicSeasonPass[number] = pass = new BattlePass(SeasonOf(number));
        return pass;
    }

    /// <summary>
    /// The progress of an event, made empty the first time it is asked for. Events the enumeration names (the
    /// summer event) keep their records in <see cref="dicEvent"/>; the calendar's later ones, by number, in <see cref="dicSeasonEvent"/>.
    /// </summary>
    public Event EventRecord(EventName name)
    {
        if (Enum.IsDefined(name))
        {
            if (!dicEvent.TryGetValue(name, out var named)) dicEvent[name] = named = new Event();
            return named;
        }
        if (!dicSeasonEvent.TryGetValue((int)name, out var numbered)) dicSeasonEvent[(int)name] = numbered = new Event();
        return numbered;
    }

    /// <summary>Whether the event has a record yet, without making one.</summary>
    public bool HasEventRecord(EventName name)
        => Enum.IsDefined(name) ? dicEvent.ContainsKey(name) : dicSeasonEvent.ContainsKey((int)name);
}
