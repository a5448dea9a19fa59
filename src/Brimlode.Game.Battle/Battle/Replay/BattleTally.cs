using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// What one battle did, counted from its events as it happens: volleys and the balls in them, the hit points taken
/// from monsters by every ball, effect and burn, and revives. Every battle keeps one; its summary is made from it.
/// </summary>
public sealed class BattleTally : NSingleton<BattleTally>
{
    public int volleys, ballsFired, revivesTaken;
    public long damageDealt;
    GameController game;
    EnemyController enemies;
    ReviveController revive;

    public override void Start()
    {
        if (GameController.HasInstance) (game = GameController.Instance).volleyFired += OnVolley;
        if (EnemyController.HasInstance) (enemies = EnemyController.Instance).hpTaken += OnHpTaken;
        if (ReviveController.HasInstance) (revive = ReviveController.Instance).answered += OnRevive;
    }

    void OnVolley(System.Numerics.Vector2 _)
    {
        volleys++;
        if (PlayerController.HasInstance) ballsFired += PlayerController.Instance.listPlayerBall.Count;
    }

    void OnHpTaken(int amount) => damageDealt += amount;

    void OnRevive(string answer)
    {
        if (answer != "decline") revivesTaken++;
    }

    public override void OnDestroy()
    {
        if (game != null) game.volleyFired -= OnVolley;
        if (enemies != null) enemies.hpTaken -= OnHpTaken;
        if (revive != null) revive.answered -= OnRevive;
        base.OnDestroy();
    }
}
