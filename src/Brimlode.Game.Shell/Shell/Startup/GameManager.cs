using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Startup;

/// <summary>Run-wide shell state that outlives every scene: the chapter cap and how often home opened.</summary>
public sealed class GameManager : NSingleton<GameManager>
{
    public const int MaxChapter = 30;

    /// <summary>The highest chapter that may be entered.</summary>
    public int maxChapterNow = MaxChapter;
    /// <summary>Home openings since launch; never saved.</summary>
    public int loadHomeQty;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
    }

    public void CountLoadHome() => loadHomeQty++;
}
