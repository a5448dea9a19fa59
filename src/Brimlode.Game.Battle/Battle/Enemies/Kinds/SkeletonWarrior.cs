namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Walks down a row at a time and strikes once it reaches the hero's row, pausing a moment there first.</summary>
public class SkeletonWarrior : CloseMonster
{
    protected override void BeforeStep() => timePerTurn = CheckAtLastTile() ? 0.2f : 0f;
}
