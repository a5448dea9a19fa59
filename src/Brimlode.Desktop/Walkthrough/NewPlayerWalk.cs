using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Dev;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// "--walkthrough DIR": a new player's first minutes, pressed through in the window and photographed step by step:
/// the splash; the first battle the game opens by itself, left at once; home, where the name is asked; the chapter
/// list; chapter one, with a skill picked and three volleys aimed by dragging; the rest of that battle played on fast
/// by the bot; its result; home again; the Equipment page (see <see cref="EquipmentWalk"/>); the chests and a talent
/// roll (see <see cref="ChestTalentWalk"/>); then three more battles and the quests page with a claim of each kind
/// (<see cref="QuestsWalk"/>); and the rewards for progress (see <see cref="RewardsWalk"/>). The screenshots go to DIR
/// as 01-splash.png and so on.
/// </summary>
public sealed class NewPlayerWalk
{
    public const string Option = "walkthrough";
    public static readonly string[] Shots = new[] { "01-splash", "02-home", "03-chapters", "04-battle", "05-result", "06-home" }
        .Concat(EquipmentWalk.Shots).Concat(ChestTalentWalk.Shots).Concat(QuestsWalk.Shots).Concat(RewardsWalk.Shots).ToArray();
    const int Volleys = 3, FastForward = 8;

    readonly PlayerHands hands;

    NewPlayerWalk() => hands = new PlayerHands(Walk());

    /// <summary>The hands that walk through the game, when the switch asks for them.</summary>
    public static PlayerHands FromOptions(GameOptions options) => options.Has(Option) ? new NewPlayerWalk().hands : null;

    static string Scene => SceneManager.GetActiveScene().name;

    IEnumerator Walk()
    {
        yield return hands.Until(() => Scene == "Splash", "the splash");
        // The splash keeps real time, the walk game time: wait for its bar rather than for a time, so a slow
        // window still photographs the splash and not what follows it.
        yield return hands.Until(() => Scene != "Splash" || World.FindObjectOfType<Game.Shell.Splash.SplashLoadingBar>() is { progress: >= 0.5f }, "the splash's bar");
        yield return hands.Shot(Shots[0]);

        yield return hands.Until(() => Scene == BattleScene.Name, "the first battle", 15f);
        yield return PickSkill();
        yield return LeaveBattle();

        yield return hands.Until(() => Scene == "Home", "home", 10f);
        var naming = PopupController.Instance.Get(PopupName.ChangeName) as PopupChangePlayerName;
        yield return hands.Until(() => naming != null && naming.IsOpen, "the name question", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Click(naming.InputField);
        yield return hands.Type("Rook");
        yield return hands.Click("Save", naming.gameObject);
        yield return hands.Wait(1f);
        yield return hands.Shot(Shots[1]);

        yield return hands.Click("All Chapters");
        var chapters = PopupController.Instance.Get(PopupName.SelectChapter);
        yield return hands.Until(() => chapters.IsOpen, "the chapter list", 5f);
        yield return hands.Wait(0.8f);
        yield return hands.Shot(Shots[2]);
        yield return hands.Click("Chapter1", chapters.gameObject);
        yield return hands.Click("Play Free");

        yield return hands.Until(() => Scene == BattleScene.Name, "chapter one's battle", 10f);
        for (int volley = 1; volley <= Volleys; volley++)
        {
            yield return PlayerTurn();
            yield return AimAndFire(volley);
            if (volley < Volleys) continue;
            yield return hands.Wait(0.7f);
            yield return hands.Shot(Shots[3]);
        }

        // The rest of the battle plays itself, on fast.
        var bot = new GameObject("AutoplayBot").AddComponent<AutoplayBot>();
        bot.seed = GameApp.Options.seed ?? 0;
        yield return hands.Until(() => GameOverController.Instance.isShow, "the battle's end", 1800f, FastForward);
        var result = GameOverController.Instance.gameObject;
        yield return hands.UntilPressable("Home", result);
        yield return hands.Wait(1f);
        yield return hands.Shot(Shots[4]);
        yield return hands.Click("Home", result);
        yield return hands.Until(() => Scene == "Home", "home after the result", 10f);
        yield return hands.Wait(1.5f);
        yield return hands.Shot(Shots[5]);

        yield return EquipmentWalk.Walk(hands);
        yield return ChestTalentWalk.Walk(hands);
        yield return new QuestsWalk(hands).Walk();
        yield return RewardsWalk.Walk(hands);
    }

    /// <summary>The battle opens with a pick of skills: press the first card once the offer has come in.</summary>
    IEnumerator PickSkill()
    {
        var select = SelectSkillController.Instance;
        yield return hands.Until(() => select.IsOpen && select.listOffer.Count > 0, "the skill offer", 10f);
        yield return hands.Wait(0.6f);
        yield return hands.Click(select.listButtonSkill[0].button);
    }

    /// <summary>Waits for the player's turn, answering any skill pick on the way, with the volley's flight on fast.</summary>
    IEnumerator PlayerTurn()
    {
        var game = GameController.Instance;
        var select = SelectSkillController.Instance;
        while (game.gameState != GameState.WaitingPlayerAttack || select.IsOpen)
        {
            if (select.IsOpen) yield return PickSkill();
            else yield return hands.Until(() => game.gameState == GameState.WaitingPlayerAttack || select.IsOpen,
                "the player's turn", 120f, FastForward);
            if (hands.Failure != null) yield break;
        }
        yield return hands.Wait(0.4f);
    }

    /// <summary>Drags from above the hero towards a monster (a different one each volley) and lets go.</summary>
    IEnumerator AimAndFire(int volley)
    {
        var monsters = EnemyController.Instance.listEnemyActive.FindAll(e => e.isActiveAndEnabled);
        Vector2 hero = PlayerController.Instance.transform.position;
        Vector2 target = monsters.Count > 0 ? monsters[volley * 7 % monsters.Count].transform.position : hero + new Vector2(0.5f, 4f);
        var from = Camera2D.WorldToCanvas(hero + new Vector2(0, 1.5f));
        var to = Camera2D.WorldToCanvas(target);
        var game = GameController.Instance;
        yield return hands.Drag(from, to);
        yield return hands.Until(() => game.gameState != GameState.WaitingPlayerAttack, "the volley to leave", 2f);
    }

    IEnumerator LeaveBattle()
    {
        yield return hands.Wait(0.5f);
        yield return hands.Press(Key.Escape);
        yield return hands.Click("Leave", PopupConfirmGoHome.Instance.gameObject);
    }
}
