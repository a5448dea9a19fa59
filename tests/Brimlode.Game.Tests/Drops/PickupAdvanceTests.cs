/*
 * Checks when a pickup on the battle grid may step down a row. Each test places a pooled pickup on
 * a cell and asks CheckMove for the verdict; the second also plays whole turns with CheckMoveDone,
 * CheckMove, Move and a timed Run, in that order. xUnit builds a new instance for each test case,
 * so no monster or pickup carries over through the field.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Enemies;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Drops;

/// <summary>Pickups advance with the field: held by a monster below that cannot move, never by the bottom row.</summary>
public sealed class PickupAdvanceTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    static ItemCollection PickupAt(int column, int row)
    {
        var pickup = NPoolController.Instance.GetPooledObject(BattleTemplates.AddBallPickup, Cell(column, row)).GetComponent<ItemCollection>();
        Physics2DSync();
        return pickup;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_pickup_above_a_monster_advances_only_when_the_monster_can(bool monsterFrozen, bool advances)
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 2, 2);
        if (monsterFrozen) monster.SetFrozen();
        // Row 1 lies directly above the monster's row 2 in the same column, so the monster alone
        // decides the verdict.
        var pickup = PickupAt(2, 1);
        Assert.Equal(advances, pickup.CheckMove(new List<GameObject>()));
    }

    [Fact]
    public void A_pickup_on_the_bottom_row_keeps_advancing_off_the_grid_until_it_is_removed()
    {
        var pickup = PickupAt(2, BottomRow);
        for (int i = 0; i < 6; i++)
        {
            pickup.CheckMoveDone();
            Assert.True(pickup.CheckMove(new List<GameObject>()));
            pickup.Move();
            Run(1.1f);
        }
        // Six steps must have carried it more than 5 × 0.6 = 3 units below the bottom row.
        Assert.True(pickup.transform.position.Y < Cell(2, BottomRow).Y - 5 * 0.6f);
        pickup.CheckMoveDone();
        Assert.False(pickup.gameObject.ActiveSelf);
    }
}
