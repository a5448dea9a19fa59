/*
 * Plain season progress record; the parameterless constructor leaves the season at its default
 * value.
 */
namespace Brimlode.Game.Profile;

public class BattlePass
{
    public BattlePassSeason season;
    public int currentPoint;
    public List<int> listRewardRecevied = new();

    public BattlePass() { }

    public BattlePass(BattlePassSeason season) => this.season = season;
}
