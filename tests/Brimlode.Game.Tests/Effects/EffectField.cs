using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Effects;

/// <summary>
/// A battle on the fixture arena at its first player turn, with monsters of a thousand hit points placed on chosen
/// cells and the hero's attack fixed at 10, so every effect's damage and reach can be read off.
/// </summary>
public sealed class EffectField : IDisposable
{
    public const int Attack = 10, Hp = 1000;
    readonly BattleFixture fixture = new();

    public EffectField(int monsters)
    {
        fixture.WriteChapter(1, monsters, monsters);
        fixture.StartBattle(1);
        PlayerController.Instance.playerStat.atk = Attack;
        foreach (var e in Monsters)
        {
            e.maxHP = e.currentHP = Hp;
        }
    }

    public static List<Enemy> Monsters => EnemyController.Instance.listEnemyActive;

    /// <summary>Moves the monsters onto the given cells (column, row), in field order.</summary>
    public void Place(params (int column, int row)[] cells)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            var p = CellAt(cells[i].column, cells[i].row);
            Monsters[i].transform.position = new Vector2(p.x, p.y);
        }
        for (int i = cells.Length; i < Monsters.Count; i++) Monsters[i].transform.position = new Vector2(50, 50);
    }

    public static Vector2 Cell(int column, int row) => new(CellAt(column, row).x, CellAt(column, row).y);

    public static int Lost(Enemy e) => Hp - e.currentHP;

    public void Dispose() => fixture.Dispose();
}
