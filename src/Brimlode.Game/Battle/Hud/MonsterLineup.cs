using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Enemies.Kinds;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// Developer switches for looking at monsters in the window, not part of play. "--round N" starts the battle at
/// round N (1-based), so "--chapter 1 --round 10" opens on the chapter's boss. "--lineup" puts one of every
/// ordinary kind on free tiles of the field at the first player turn, to see them side by side and in action.
/// </summary>
public sealed class MonsterLineup : Component
{
    public const string RoundOption = "round", LineupOption = "lineup";
    public const int LineupHP = 400, LineupDamage = 10;

    /// <summary>The ordinary kinds in the order they are laid out, top row first.</summary>
    public static readonly EnemyName[] Kinds =
    {
        EnemyName.SkeletonWarrior, EnemyName.BoximonFlame, EnemyName.ToonSpider, EnemyName.ToonGhost, EnemyName.Gorgon,
        EnemyName.Cobra, EnemyName.ToonReaper, EnemyName.MonsterDefender, EnemyName.MonsterSpawn, EnemyName.MonsterArcher,
        EnemyName.MonsterPhantom,
    };

    public static void InstallIfAsked(GameController game)
    {
        if (GameApp.Options.Has(RoundOption)) game.currentRound = Math.Max(0, GameApp.Options.GetInt(RoundOption, 1) - 1);
        if (GameApp.Options.GetBool(LineupOption)) new GameObject("MonsterLineup").AddComponent<MonsterLineup>();
    }

    public override void Update()
    {
        if (GameController.Instance.gameState != GameState.WaitingPlayerAttack) return;
        enabled = false;
        Place();
    }

    /// <summary>Puts one of each kind on the free tiles, spread over the upper rows.</summary>
    public static int Place()
    {
        var free = LevelController.Instance.GetListMapTileAvailableToonSprider();
        // Highest rows first, left to right, every other tile so each body stands clear of its neighbours.
        free.Sort((a, b) => a.position.Y != b.position.Y ? b.position.Y.CompareTo(a.position.Y) : a.position.X.CompareTo(b.position.X));
        // Every kind is meant to be seen at once: no introduction cards over them.
        var introduced = EnemyInforPanel.Instance.listShowedEnemyInfor;
        foreach (var kind in Kinds)
            if (!introduced.Contains(kind)) introduced.Add(kind);
        int placed = 0;
        for (int i = 0; i < free.Count && placed < Kinds.Length; i += 2)
            if (Summoning.Place(Kinds[placed], free[i].position, LineupHP, LineupDamage) != null) placed++;
        return placed;
    }
}
