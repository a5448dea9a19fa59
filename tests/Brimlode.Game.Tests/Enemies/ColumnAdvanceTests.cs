/*
 * Checks when a monster may step down a row, which depends on what stands below it in its column.
 * Each test builds a column with MonsterField.Place, runs a move phase and compares heights or
 * reports. A monster that stays must still report, or the phase could not close.
 */
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Chapters;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class ColumnAdvanceTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    public enum Below { Nothing, MovingMonster, BottomRowMonster, FrozenMonster, Boss }

    [Theory]
    [InlineData(Below.Nothing, true)]
    [InlineData(Below.MovingMonster, true)]
    [InlineData(Below.BottomRowMonster, false)]
    [InlineData(Below.FrozenMonster, false)]
    [InlineData(Below.Boss, false)]
    public void A_monster_advances_one_row_only_when_its_column_below_can(Below below, bool moves)
    {
        // The bottom-row case starts one row above the bottom, so the blocker is directly below;
        // the others start in row 1 with the neighbour in row 2.
        int row = below == Below.BottomRowMonster ? BottomRow - 1 : 1;
        var top = field.Place(EnemyName.SkeletonWarrior, 2, row);
        switch (below)
        {
            case Below.MovingMonster: field.Place(EnemyName.SkeletonWarrior, 2, row + 1); break;
            case Below.BottomRowMonster: field.Place(EnemyName.SkeletonWarrior, 2, BottomRow); break;
            case Below.FrozenMonster: field.Place(EnemyName.SkeletonWarrior, 2, row + 1).SetFrozen(); break;
            case Below.Boss: field.Place(EnemyName.BossHeal, Cell(2, row + 1) - new System.Numerics.Vector2(0, 0.5f)); break;
        }
        float y = top.transform.position.Y;
        Assert.Equal(Active.Count, field.MoveAll());
        Assert.Equal(moves ? y - Enemy.RowHeight : y, top.transform.position.Y, 3);
    }

    /// <summary>
    /// The lowest monster has no row left and holds up the two above it. The count is read without
    /// running time, so all three reports must come inside Move.
    /// </summary>
    [Fact]
    public void A_column_of_three_over_the_bottom_row_stays_and_each_reports_at_once()
    {
        for (int row = BottomRow - 2; row <= BottomRow; row++) field.Place(EnemyName.SkeletonWarrior, 1, row);
        field.OpenMove();
        Brimlode.Game.Battle.Enemies.EnemyController.Instance.Move();
        Assert.Equal(3, field.game.currentEnemyMoveCount);
    }

    /// <summary>
    /// A boss blocks only what is above it: the monster two rows below still drops one RowHeight.
    /// </summary>
    [Fact]
    public void A_monster_below_a_boss_moves_normally()
    {
        field.Place(EnemyName.BossHeal, 2, 1);
        var below = field.Place(EnemyName.SkeletonWarrior, 2, 3);
        float y = below.transform.position.Y;
        field.MoveAll();
        Assert.Equal(y - Enemy.RowHeight, below.transform.position.Y, 3);
    }
}
