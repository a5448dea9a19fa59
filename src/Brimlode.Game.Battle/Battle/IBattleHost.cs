namespace Brimlode.Game.Battle;

/// <summary>
/// What a battle asks of the game around it: the way home, and the "watch a video for this?" question every video
/// offer asks. Whoever builds the battle scene hands one in; the game's shell gives its own.
/// </summary>
public interface IBattleHost
{
    /// <summary>Leaves the battle for the home screen.</summary>
    void GoHome();

    /// <summary>Asks for a rewarded video; <paramref name="reward"/> runs once one has been watched.</summary>
    void OfferVideo(Action reward);
}
