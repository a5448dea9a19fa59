using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;

namespace Brimlode.Game.Dev;

/// <summary>
/// Developer switch "--hud-preview boss|revive|pause|booster|win|lose": at the first player turn, brings up that screen so it
/// can be looked at (with --autoplay to get past the first skill pick). Not part of play.
/// </summary>
public sealed class HudPreview : Component
{
    public const string Option = "hud-preview";
    public static readonly string[] Screens = { "boss", "revive", "pause", "booster", "win", "lose" };
    public string what;

    public override void Update()
    {
        var game = GameController.Instance;
        if (game.gameState != GameState.WaitingPlayerAttack) return;
        enabled = false;
        switch (what)
        {
            case "boss": GameUIController.Instance.ShowBossWarning(); break;
            case "revive": PlayerController.Instance.ChangePlayerHp(-PlayerController.Instance.playerStat.hp); break;
            case "pause": PauseController.Instance.ShowPause(); break;
            case "booster": BoosterController.Instance.ShowBooster(); break;
            case "win":
            case "lose":
                DropController.Instance.IncreaseGoldGetInGame(2 * DropController.GoldPerCoin * 9);
                DropController.Instance.dicScrollDrop[Data.Items.ItemType.Weapon] = 2;
                if (what == "win") game.BossDie();
                else game.GameOver();
                break;
        }
    }
}
