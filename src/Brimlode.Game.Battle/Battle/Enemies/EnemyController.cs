using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>
/// The monsters on the field and their two phases: the enemy turn (each monster starts its action in list order,
/// <c>timePerTurn</c> apart) and the move phase (every monster that can advances a row at once). Each monster
/// reports to the battle loop, which decides when a phase is over.
/// </summary>
public sealed class EnemyController : NSingleton<EnemyController>
{
    public readonly List<Enemy> listEnemyActive = new();

    /// <summary>Hit points the player's side took from a monster (an overkill counts only what was left); the battle's tally listens.</summary>
    public event Action<int> hpTaken;

    internal void ReportHpTaken(int amount) => hpTaken?.Invoke(amount);

    readonly List<Enemy> turnSnapshot = new();
    readonly List<Enemy> moveSnapshot = new();
    readonly List<GameObject> listChecked = new();

    public void EnemyTurn() => StartCoroutine(IEEnemyTurn());

    IEnumerator IEEnemyTurn()
    {
        turnSnapshot.Clear();
        turnSnapshot.AddRange(listEnemyActive);
        // Every monster counted now owes a report; one that leaves the field early gives it on leaving.
        foreach (var enemy in turnSnapshot) enemy.ExpectTurnReport();
        foreach (var enemy in turnSnapshot)
        {
            if (!enemy.OwesTurnReport || !enemy.isActiveAndEnabled || !listEnemyActive.Contains(enemy)) continue;
            float wait = enemy.timePerTurn;
            enemy.StartTurn();
            yield return WaitForSecondCache.GetWFSCache(wait);
        }
    }

    public void Move()
    {
        // Walk a snapshot: moves and reports can change the live list.
        moveSnapshot.Clear();
        moveSnapshot.AddRange(listEnemyActive);
        foreach (var enemy in moveSnapshot) enemy.ExpectMoveReport();
        foreach (var enemy in moveSnapshot)
        {
            if (!enemy.isActiveAndEnabled || !listEnemyActive.Contains(enemy)) continue;
            listChecked.Clear();
            if (enemy.IsBoss) enemy.Move();
            else if (enemy.CheckMove(listChecked)) enemy.Move();
            else enemy.MoveSuccess();
        }
    }

    public bool HasEnemyAlive() => listEnemyActive.Count > 0;

    public Enemy GetEnemyWithLowestHP()
    {
        if (listEnemyActive.Count == 0) return null;
        Enemy choice = null;
        int lowest = 9_999_999;
        foreach (var e in listEnemyActive)
        {
            if (e.currentHP > lowest) continue;
            lowest = e.currentHP;
            choice = e;
        }
        return choice ?? listEnemyActive[0];
    }

    public Enemy GetRandomEnemy()
        => listEnemyActive.Count == 0 ? null : listEnemyActive[GameRandom.Range(0, listEnemyActive.Count)];

    public List<Enemy> GetListEnemy() => new(listEnemyActive);

    public void RemoveEnemy(Enemy enemy)
    {
        if (!listEnemyActive.Remove(enemy)) return;
        if (enemy.IsBoss) GameController.Instance.BossDie();
    }

    public void AttackAllEnemy(int damage, TextType textType, Enemy currentEnemy)
    {
        foreach (var e in GetListEnemy())
            if (e != currentEnemy) e.AttackFromOtherEnemy(damage, textType, false);
    }

    public bool CheckBossAvailable()
    {
        foreach (var e in listEnemyActive)
            if (e.IsBoss) return true;
        return false;
    }

    public void DieAllEnemy() => NEventManager.CallEvent(NGameEvent.ImpactAllEnemy);
}
