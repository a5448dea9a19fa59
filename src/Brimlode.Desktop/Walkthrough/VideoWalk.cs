using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// "--video-walk DIR" (with "--scene Game"): the battle's video offers pressed through in the window. A booster is
/// offered and taken by watching a video to its end; then the hero falls, a revive video is closed early (nothing
/// paid, the question stays) and a second one is watched through to revive. A screenshot of each step goes to DIR.
/// </summary>
public sealed class VideoWalk
{
    public const string Option = "video-walk";
    /// <summary>Engine steps per drawn frame while nothing is being looked at.</summary>
    const int Fast = 6;
    public static readonly string[] Shots =
        { "01-booster", "02-question", "03-video", "04-watched", "05-boosted", "06-revive", "07-video", "08-closed-early", "09-revived" };

    readonly PlayerHands hands;

    VideoWalk() => hands = new PlayerHands(Walk());

    public static PlayerHands FromOptions(GameOptions options) => options.Has(Option) ? new VideoWalk().hands : null;

    static VideoOverlay Overlay => ((SimulatedAdService)AdsManager.Instance.service).overlay;
    static PopupConfirm Question => PopupConfirm.Instance;

    IEnumerator Walk()
    {
        yield return hands.Until(() => SceneManager.GetActiveScene().name == BattleScene.Name, "the battle", 15f);
        var select = SelectSkillController.Instance;
        yield return hands.Until(() => select.IsOpen && select.listOffer.Count > 0, "the skill offer", 10f);
        yield return hands.Wait(0.6f);
        yield return hands.Click(select.listButtonSkill[0].button);
        var game = GameController.Instance;
        yield return hands.Until(() => game.gameState == GameState.WaitingPlayerAttack && !select.IsOpen, "the player's turn", 20f, Fast);
        yield return hands.Wait(0.5f);

        var booster = BoosterController.Instance;
        booster.ShowBooster();
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[0]);
        yield return hands.Click("Watch video", booster.popupBooster.gameObject);
        yield return hands.Until(() => Question.IsOpen, "the video question", 5f);
        yield return hands.Wait(0.4f);
        yield return hands.Shot(Shots[1]);
        yield return WatchToTheEnd(Shots[2], Shots[3]);
        yield return hands.Until(() => booster.ShownOffer == null, "the booster taken", 5f);
        yield return hands.Wait(0.3f);
        yield return hands.Shot(Shots[4]);

        var player = PlayerController.Instance;
        player.ChangePlayerHp(-player.playerStat.hp);
        var revive = ReviveController.Instance;
        yield return hands.Until(() => revive.IsShown, "the revive offer", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[5]);
        yield return hands.Click(revive.reviveWithAdsBTN);
        yield return hands.Until(() => Question.IsOpen, "the revive's video question", 5f);
        yield return hands.Wait(0.4f);
        yield return hands.Click("Watch", Question.gameObject);
        yield return hands.Until(() => Overlay.IsShown, "the video", 5f);
        yield return hands.Wait(1f, Fast);
        yield return hands.Shot(Shots[6]);
        yield return hands.Click("X", Overlay.gameObject);
        yield return hands.Until(() => !Overlay.IsShown, "the video closed", 5f);
        yield return hands.Wait(0.4f);
        yield return hands.Shot(Shots[7]);
        yield return WatchToTheEnd(null, null);
        yield return hands.Until(() => !revive.IsShown && !player.isDie, "the revive", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[8]);
    }

    /// <summary>Yes on the open question, the whole video, then its close button; photographed midway and at the end if asked.</summary>
    IEnumerator WatchToTheEnd(string midway, string end)
    {
        yield return hands.Click("Watch", Question.gameObject);
        yield return hands.Until(() => Overlay.IsShown, "the video", 5f);
        yield return hands.Wait(1f, Fast);
        if (midway != null) yield return hands.Shot(midway);
        yield return hands.Until(() => Overlay.isFinished, "the end of the video", AdsSettings.MaxVideoSeconds, Fast);
        yield return hands.Wait(0.3f);
        if (end != null) yield return hands.Shot(end);
        yield return hands.Click("Close", Overlay.gameObject);
        yield return hands.Until(() => !Overlay.IsShown, "the video closed", 5f);
    }
}
