using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The battle's heads-up display: the gold taken this battle, the round counter ("r/" + rounds), the speed button
/// (also the F key), the pause button, the boss warning, and the banner that tells the player why a battle could not start.
/// </summary>
public sealed class GameUIController : NSingleton<GameUIController>
{
    /// <summary>
    /// The top row: gold on the left, the round in the middle, then the combo counter, speed and pause on the right.
    /// Its least width keeps the right half's parts apart: the combo reaches 254 past the middle, then 16, speed 100,
    /// 10, pause 110 and the 40 margin.
    /// </summary>
    const float TopRowHeight = 170f, TopRowMinWidth = 2 * (254 + 16 + 100 + 10 + 110 + 40);
    public UIRoot hud;
    /// <summary>The row of gold, round and pause, which the combo counter joins.</summary>
    public UIRect topRow;
    public Image goldIconInGameUI;
    public Label goldInGameTxt, roundTxt;
    public Button pauseBtn, speedBtn;
    public GameObject bossWarningUI;
    public string bossWarnigClip = GameSounds.BossWarning;
    public AudioSource audioSource;
    public GameObject banner;
    public Label bannerTitle, bannerBody;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        audioSource = AddComponent<AudioSource>();
        Build();
        BattleSpeed.EnterBattle();
    }

    public override void OnDestroy()
    {
        BattleSpeed.LeaveBattle();
        base.OnDestroy();
    }

    void Build()
    {
        hud = UIBuilder.Root("BattleHud", HudParts.HudLayer);
        hud.transform.SetParent(transform, false);

        // The top row stretches across; at a larger interface size it keeps the room its three parts need and
        // shrinks to the canvas's width instead of letting the round box run into the gold.
        var top = UIBuilder.Empty(hud, "TopRow").Anchor(Anchors.TopLeft, Anchors.TopRight).Pivot(Anchors.Top).Size(0, TopRowHeight).FitIn();
        top.minSize = new Vector2(TopRowMinWidth, 0);
        topRow = top;
        var gold = UIBuilder.Panel(top, "Gold").Anchor(Anchors.TopLeft).Size(260, 96).Pos(40, 50);
        goldIconInGameUI = UIBuilder.Image(gold, "GoldIcon", ItemDataManager.Instance.goldSprite).Anchor(Anchors.Left).Size(72, 72).Pos(16, 0);
        goldInGameTxt = HudParts.Text(gold, "0", 40, "GoldText").Stretch(100, 0, 16, 0);
        goldInGameTxt.alignment = TextAlign.Left;

        var round = UIBuilder.Panel(top, "Round").Anchor(Anchors.Top).Size(260, 120).Pos(0, 40);
        UIBuilder.Label(round, "ROUND", 28, "Caption").Anchor(Anchors.Top).Size(240, 36).Pos(0, 10).color = UIStyle.TextSecondary;
        roundTxt = HudParts.Text(round, "", 52, "RoundText").Anchor(Anchors.Bottom).Size(240, 70).Pos(0, -8);

        pauseBtn = UIBuilder.Button(top, "II", () => PauseController.Instance.ShowPause(), ButtonStyle.Secondary)
            .Anchor(Anchors.TopRight).Size(110, 110).Pos(-40, 45);
        // In the top row beside pause: at the lower right it covered the hero's hit points when he stood at the edge.
        speedBtn = UIBuilder.Button(top, BattleSpeed.Label(BattleSpeed.Stored), BattleSpeed.Next, ButtonStyle.Secondary)
            .Anchor(Anchors.TopRight).Size(100, 110).Pos(-160, 45);
        speedBtn.gameObject.name = "Speed";

        // Mid-field, below the monster introduction card, and never in the way of the aim.
        var warning = UIBuilder.Panel(hud, "BossWarning").Size(900, 190).Pos(0, 120).FitIn(UIBuilder.CardMargin);
        warning.blocksRaycasts = false;
        warning.interactable = false;
        warning.color = UIStyle.TextBad.WithAlpha(0.85f);
        warning.rimColor = UIStyle.TextWarning;
        HudParts.Text(warning, "WARNING", 76, "Title").Anchor(Anchors.Top).Size(860, 90).Pos(0, 14).color = UIStyle.TextWarning;
        UIBuilder.Label(warning, "A boss is coming!", 40, "Body").Anchor(Anchors.Bottom).Size(860, 60).Pos(0, -20);
        bossWarningUI = warning.gameObject;
        bossWarningUI.SetActive(false);

        var (bannerRoot, bannerPanel, title) = HudParts.Popup(this, "Banner", HudParts.ResultLayer, "", 920, 420);
        bannerTitle = title;
        bannerTitle.fontSize = 52;
        bannerBody = UIBuilder.Label(bannerPanel, "", 36, "Body").Stretch(40, 150, 40, 40);
        bannerBody.color = UIStyle.TextSecondary;
        banner = bannerRoot.gameObject;
        BattleSidePanels.Build(this, this);
    }

    public override void Update()
    {
        // Nothing to pause once the battle is decided; the result screen leads home.
        bool playing = GameController.HasInstance && GameController.Instance.gameState != GameState.GameOver;
        pauseBtn.gameObject.SetActive(playing);
        speedBtn.gameObject.SetActive(playing);
        if (playing && !TimeStop.IsStopped && Keyboard.WasPressed(Key.F) && !UIRoot.HasKeyboardFocus) BattleSpeed.Next();
        speedBtn.text = BattleSpeed.Label(EngineLoop.Speed);
    }

    public void UpdateRound(int round)
    {
        int total = Level.LevelController.Instance.chapterData?.listRound.Count ?? 0;
        roundTxt.text = round + "/" + total;
    }

    public void UpdateGoldGetInGame() => goldInGameTxt.text = NUntils.FormatMoney(DropController.Instance.goldDropInGame);

    /// <summary>Where coins fly to: the gold icon, in world units.</summary>
    public Vector2 GoldIconWorldPosition => Camera2D.CanvasToWorld(goldIconInGameUI.uiRect.rect.center);

    public void ShowBossWarning()
    {
        bossWarningUI.SetActive(true);
        audioSource.PlayOneShot(bossWarnigClip);
    }

    public void HiddenBossWarning() => bossWarningUI.SetActive(false);

    /// <summary>The chapter's content could not be read: say which file, then take the player home.</summary>
    public void ShowLoadError(string message) => ShowBannerThenGoHome("This chapter could not be loaded", message);

    /// <summary>An unfinished battle did not come back as it was left: say so, then take the player home.</summary>
    public void ShowCannotContinue(string message) => ShowBannerThenGoHome("This battle could not be continued", message);

    void ShowBannerThenGoHome(string title, string message)
    {
        bannerTitle.text = title;
        bannerTitle.color = UIStyle.TextBad;
        bannerBody.text = message;
        banner.SetActive(true);
        this.StartDelayAction(BattleExit.GoHome, 4f);
    }
}
