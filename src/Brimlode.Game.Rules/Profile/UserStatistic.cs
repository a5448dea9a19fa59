namespace Brimlode.Game.Profile;

public class UserStatistic
{
    /// <summary>Rewarded videos watched to the end.</summary>
    public int totalAdsWatched;
}
