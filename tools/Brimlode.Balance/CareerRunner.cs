using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;
using Brimlode.Game.Profile;

namespace Brimlode.Balance;

/// <summary>
/// One career, in this process: the bot plays the chapters in order on one profile, retrying a lost chapter up to the
/// cap, and between battles the profile is spent the way a sensible player would. Then a new player's hero plays each
/// chapter once with the career's seed, as `autoplay --all --seed N` does.
/// </summary>
public static class CareerRunner
{
    public static void Run(int career, CareerOptions options, Action<BattleRecord> report)
    {
        var store = new PreferenceStore();
        for (int chapter = 1; chapter <= options.chapters; chapter++)
        {
            for (int attempt = 1; attempt <= options.maxTries; attempt++)
            {
                var hero = SensiblePlayer.SpendEarnings(store, MetaSeed(career, chapter, attempt));
                var summary = AutoplayRunner.Play(chapter, BattleSeed(career, chapter, attempt), profile: store);
                bool won = summary.result == "victory";
                report(Record(HeroKind.Career, career, chapter, attempt, won, won || attempt == options.maxTries, summary, hero));
                if (won) break;
            }
        }
        for (int chapter = 1; chapter <= options.chapters; chapter++)
        {
            var fresh = new PreferenceStore();
            var hero = SensiblePlayer.Strength(fresh);
            var summary = AutoplayRunner.Play(chapter, career, profile: fresh);
            report(Record(HeroKind.NewPlayer, career, chapter, 1, summary.result == "victory", true, summary, hero));
        }
    }

    static BattleRecord Record(HeroKind kind, int career, int chapter, int attempt, bool won, bool last, BattleSummary s,
        (int attack, int hitPoints) hero)
        => new(kind, career, chapter, attempt, won, last, s.rounds, RoundCount(chapter), s.simulatedSeconds, hero.attack, hero.hitPoints, s.volleys);

    static int RoundCount(int chapter)
        => Brimlode.Game.Data.Chapters.ChapterContent.LoadChapterData(chapter).value?.listRound.Count ?? 0;

    // Apart from each other and from the new player's seeds (the career number itself).
    static int BattleSeed(int career, int chapter, int attempt) => 1_000_000 + career * 10_000 + chapter * 100 + attempt;

    static int MetaSeed(int career, int chapter, int attempt) => 2_000_000 + career * 10_000 + chapter * 100 + attempt;
}
