namespace Brimlode.ContentGen;

/// <summary>
/// How strong each chapter's monsters are, as a factor on the base growth of hit points and damage (chapter 1 first).
/// Fitted with tools/Brimlode.Balance on the careers of seeds 1-100, then chapters 7, 9, 12 and 24-30 touched up on
/// the pooled careers of the ranges checked since (seeds 9001-9200, 50001-50200, 60001-60200, 70001-70200), and
/// checked on a range never fitted on (bench/RESULTS.md), so that along a simulated career every chapter is won first
/// time in 35-85 % of careers and within four tries on average, at most a tenth of careers lose any chapter ten times
/// in a row, and a new player's hero wins chapter 1 in at least 70 % of seeds. Each chapter aims at about three to
/// four first-try wins in five: a chapter won less often than that walls the careers that fell behind, and one won
/// more often tips over 85 % on other seeds. The base growth outruns what a career earns after the first chapters,
/// hence the factors well below 1 later on; the early chapters meet a hero already raised by the first clears. After
/// changing rewards or the battle, run the tool again and refit.
/// </summary>
public static class ChapterStrength
{
    static readonly float[] byChapter =
    {
        1.05f, 1.7516f, 1.5778f, 2.2628f, 1.804f, 1.6521f, 0.985f, 0.882f, 0.8656f, 0.632f,
        0.355f, 0.6f, 0.4963f, 0.5091f, 0.4706f, 0.6109f, 0.4128f, 0.4502f, 0.4456f, 0.4408f,
        0.3883f, 0.4156f, 0.3948f, 0.4087f, 0.4408f, 0.463f, 0.3838f, 0.3612f, 0.3822f, 0.3823f,
    };

    public static float Of(int chapter) => byChapter[chapter - 1];
}
