using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Enemies.Kinds;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Dev;

/// <summary>
/// Developer switches for looking at monsters in the window, not part of play. "--round N" starts the battle at
/// round N (1-based), so "--chapter 1 --round 10" opens on the chapter's boss. "--lineup" puts one of every
/// ordinary kind on free tiles of the field at the first player turn, to see them side by side and in action;
/// "--lineup status" also sets them burning, frozen and stunned in turn, to see the status looks.
/// </summary>
public sealed class MonsterLineup : Component
{
    public const string RoundOption = "round", LineupOption = "lineup", StatusValue = "status";
    public const int LineupHP = 400, LineupDamage = 10;

    /// <summary>The ordinary kinds in the order they are laid out, top row first.</summary>
    public static readonly EnemyName[] Kinds =
    {
        EnemyName.SkeletonWarrior, EnemyName.BoximonFlame, EnemyName.ToonSpider, EnemyName.ToonGhost, EnemyName.Gorgon,
        EnemyName.Cobra, EnemyName.ToonReaper, EnemyName.MonsterDefender, EnemyName.MonsterSpawn, EnemyName.MonsterArcher,
        EnemyName.MonsterPhantom,
    };

    /// <summary>Also sets the monsters burning, frozen and stunned in turn.</summary>
    public bool withStatus;

    public override void Update()
    {
        if (GameController.Instance.gameState != GameState.WaitingPlayerAttack) return;
        enabled = false;
        var placed = Place();
        if (!withStatus) return;
        for (int i = 0; i < placed.Count; i++)
        {
            if (i % 4 == 1) placed[i].SetBurn();
            else if (i % 4 == 2) placed[i].SetFrozen();
            else if (i % 4 == 3) placed[i].SetStun();
        }
    }

    /// <summary>Puts one of each kind on the free tiles, spread over the upper rows.</summary>
    public static List<Enemy> Place()
    {
        var free = LevelController.Instance.GetListMapTileAvailableToonSprider();
        // Highest rows first, left to right, every other tile so each body stands clear of its neighbours.
        free.Sort((a, b) => a.position.Y != b.position.Y ? b.position.Y.CompareTo(a.position.Y) : a.position.X.CompareTo(b.position.X));
        // Every kind is meant to be seen at once: no introduction cards over them.
        var introduced = EnemyInforPanel.Instance.listShowedEnemyInfor;
        foreach (var kind in Kinds)
            if (!introduced.Contains(kind)) introduced.Add(kind);
        var placed = new List<Enemy>();
        for (int i = 0, k = 0; i < free.Count && k < Kinds.Length; i += 2, k++)
            if (Summoning.Place(Kinds[k], free[i].position, LineupHP, LineupDamage) is { } enemy) placed.Add(enemy);
        return placed;
    }
}
