namespace Brimlode.Game.Profile;

/// <summary>Progress in one unlocked chapter; rounds are the battle's 0-based round indexes.</summary>
public class Chapter
{
    public int currentRound;
    public int maxRound;
    public bool isSuccess;
}
