namespace Brimlode.Game.Battle.Player;

/// <summary>The hero's figures during one battle.</summary>
public sealed class PlayerStat
{
    public int hp;
    public int atk;
    public int maxHP;
}
