namespace Brimlode.ContentGen;

/// <summary>
/// How strong each chapter's monsters are, as a factor on the base growth of hit points and damage (chapter 1 first).
/// Fitted with tools/Brimlode.Balance so that along a simulated career every chapter is won first time in 35-85 % of
/// careers and within five tries on average, and a new player's hero wins chapter 1 in at least 70 % of seeds. The
/// base growth outruns what a career earns after the first chapters, hence the factors well below 1 later on; the
/// early chapters meet a hero already raised by the first clears. After changing rewards or the battle, run the tool
/// again and refit.
/// </summary>
public static class ChapterStrength
{
    static readonly float[] byChapter =
    {
        1.1f, 1.9751f, 2.0332f, 2.155f, 1.804f, 1.7958f, 1.353f, 1.05f, 0.97f, 0.8f,
        0.4734f, 0.7f, 0.5839f, 0.6308f, 0.5336f, 0.5429f, 0.4304f, 0.4935f, 0.4897f, 0.5144f,
        0.4295f, 0.4435f, 0.4534f, 0.46f, 0.44f, 0.4735f, 0.4122f, 0.361f, 0.3939f, 0.372f,
    };

    public static float Of(int chapter) => byChapter[chapter - 1];
}
