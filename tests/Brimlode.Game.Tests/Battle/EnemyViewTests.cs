/*
 * Checks the idle bob of monsters, whose phase must come from the cell they stand on and not from
 * the order in which objects were made. The constructor starts a fresh engine for each test, and
 * the helpers place a view and measure how far from its position it is drawn.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Enemies;

namespace Brimlode.Game.Tests.Battle;

public class EnemyViewTests
{
    public EnemyViewTests() => EngineInstance.StartFresh();

    static EnemyView MonsterAt(Vector2 cell)
    {
        var go = new GameObject("Monster");
        go.transform.position = cell;
        var view = go.AddComponent<EnemyView>();
        view.sprite = "monster";
        return view;
    }

    static float DrawnHeight(EnemyView view)
    {
        var list = new DrawList();
        view.Emit(list);
        // Subtracting the monster's own height leaves the offset it is drawn at, so the bob can be
        // compared between views.
        return list.Commands[0].position.Y - view.transform.position.Y;
    }

    [Fact]
    public void A_monster_bobs_the_same_on_its_cell_however_many_objects_were_made_before_it()
    {
        var first = MonsterAt(new Vector2(0.7f, 2.52f));
        float before = DrawnHeight(first);
        // Makes many objects in between, so a phase taken from a creation count or an object id
        // would differ for the second monster.
        for (int i = 0; i < 57; i++) new GameObject("Other" + i);
        var second = MonsterAt(new Vector2(0.7f, 2.52f));

        Assert.Equal(before, DrawnHeight(second), 5);
        EngineLoop.Advance(0.5f);
        Assert.Equal(DrawnHeight(first), DrawnHeight(second), 5);
    }

    [Fact]
    public void Neighbouring_cells_bob_out_of_step()
    {
        var phases = new List<float>();
        // Covers 21 cells, seven columns by three rows.
        for (int column = 0; column < 7; column++)
            for (int row = 0; row < 3; row++)
                phases.Add(EnemyView.BobPhaseAt(new Vector2(-2.1f + column * 0.7f, 3.15f - row * Enemy.RowHeight)));

        Assert.All(phases, p => Assert.InRange(p, 0f, MathF.Tau));
        // Up to two of the 21 phases may repeat another, so at least 19 must differ.
        Assert.True(phases.Distinct().Count() >= phases.Count - 2, string.Join(", ", phases));
    }
}
