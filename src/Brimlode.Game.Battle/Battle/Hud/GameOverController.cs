/*
 * Ends a battle in two stages that share one list of reward tiles. Awake builds the banner layer
 * and the result panel once, and Show later fills and switches them. Show runs a single time: it
 * puts up the win or defeat banner, gathers the outstanding drops, creates the tiles hidden and
 * schedules ShowPanel. ShowPanel swaps the banner for the panel, reveals the tiles in list order
 * and finally brings in the home button. Update only moves the level bar, towards a target that
 * SetUpReward has stored before the panel can appear.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The result screen. Everything the battle collected is paid into the profile and saved the moment the battle
/// ends; three seconds later the screen shows the tiles one by one, and a second after that the way home.
/// </summary>
public sealed class GameOverController : NSingleton<GameOverController>
{
    /// <summary>
    /// HomeButtonDelay and RevealStep both count from ShowPanel, not from Show. Tile i appears at i
    /// * 0.2 s, so the sixth (i = 5) is due at 1 s together with the home button, and later ones
    /// follow it.
    /// </summary>
    public const float PanelDelay = 3f, HomeButtonDelay = 1f, RevealStep = 0.2f;
    const float PanelWidth = 960, PanelHeight = 1400, RewardsTop = 480, RewardsBottom = 340, RewardsSide = 40;
    public UIRoot gameOverPanel, gameFxRoot;
    public UIRect rewardPanel;
    public Label chapterTxt, roundTxt, playerLevelTxt, nextLevelTxt, winTitleObj, loseTitleObj, gameWinFx, gameLoseFx;
    public Image playerLevelProgress;
    public Button homeBtn;
    public ResultCelebration celebration;
    /// <summary>
    /// Set by the first Show and cleared nowhere in this class, so a second call cannot create the
    /// tiles again.
    /// </summary>
    public bool isShow;
    /// <summary>How the battle ended, once it has.</summary>
    public bool? shownWin;
    public readonly List<RewardView> listRewardView = new();
    /// <summary>
    /// The bar's final share and its speed in shares per second.
    /// </summary>
    float levelFillTarget, levelFillSpeed;

    public override void Awake()
    {
        base.Awake();
        // An instance that is not alive after base.Awake builds nothing, so its UI fields stay
        // null.
        if (!IsAlive) return;
        Build();
    }

    void Build()
    {
        gameFxRoot = UIBuilder.Root("GameOverFx", HudParts.ResultLayer);
        gameFxRoot.transform.SetParent(transform, false);
        UIBuilder.Dim(gameFxRoot, 0.45f);
        gameWinFx = HudParts.Text(gameFxRoot, "VICTORY!", 120, "WinFx").Size(1000, 200).FitIn(UIBuilder.CardMargin);
        gameWinFx.color = UIStyle.TextGood;
        gameLoseFx = HudParts.Text(gameFxRoot, "DEFEAT", 120, "LoseFx").Size(1000, 200).FitIn(UIBuilder.CardMargin);
        gameLoseFx.color = UIStyle.TextBad;
        gameFxRoot.gameObject.SetActive(false);

        var (root, panel, _) = HudParts.Popup(this, "GameOverPanel", HudParts.ResultLayer, "", PanelWidth, PanelHeight);
        gameOverPanel = root;
        // Both titles take the same spot, so ShowPanel must leave just one of them active.
        winTitleObj = HudParts.Text(panel, "VICTORY!", 84, "WinTitle").Anchor(Anchors.Top).Size(900, 110).Pos(0, 90);
        winTitleObj.color = UIStyle.TextGood;
        loseTitleObj = HudParts.Text(panel, "DEFEAT", 84, "LoseTitle").Anchor(Anchors.Top).Size(900, 110).Pos(0, 90);
        loseTitleObj.color = UIStyle.TextBad;
        chapterTxt = HudParts.Text(panel, "", 44, "Chapter").Anchor(Anchors.Top).Size(900, 60).Pos(0, 190);
        var roundRow = UIBuilder.Label(panel, "", 36, "Round").Anchor(Anchors.Top).Size(900, 50).Pos(0, 250);
        roundRow.color = UIStyle.TextSecondary;
        roundTxt = roundRow;

        UIBuilder.Label(panel, "Player level", 30, "LevelCaption").Anchor(Anchors.Top).Size(200, 40).Pos(-300, 340).color = UIStyle.TextSecondary;
        playerLevelTxt = HudParts.Text(panel, "", 56, "Level").Anchor(Anchors.Top).Size(200, 70).Pos(-300, 390);
        playerLevelProgress = UIBuilder.Bar(panel, "LevelBar", UIStyle.Secondary, UIStyle.FieldFill, 0f);
        // Bar returns the fill, so the parent is moved to take the back along with it. The y turns
        // 420 from the panel's top into an offset from its middle: 420 - 700 = -280.
        playerLevelProgress.transform.Parent.gameObject.GetComponent<UIRect>().anchoredPosition = new System.Numerics.Vector2(100, 420 - PanelHeight / 2);
        nextLevelTxt = UIBuilder.Label(panel, "", 30, "NextLevel").Anchor(Anchors.Top).Size(440, 40).Pos(100, 450);
        nextLevelTxt.color = UIStyle.TextSecondary;

        rewardPanel = UIBuilder.Empty(panel, "RewardPanel").Stretch(RewardsSide, RewardsTop, RewardsSide, RewardsBottom).GetComponent<UIRect>();
        homeBtn = UIBuilder.Button(panel, "Home", LoadHome).Anchor(Anchors.Bottom).Pos(0, -110).Size(420, 130);
        celebration = ResultCelebration.Build(this, panel);
    }

    public void Show(bool isWin)
    {
        if (isShow) return;
        isShow = true;
        shownWin = isWin;
        homeBtn.gameObject.SetActive(false);
        // The battle's passing notes have nothing more to say over its outcome.
        EnemyInforPanel.Instance.HideInfor();
        GameTutorialController.Instance.HideTutorial1();
        GameUIController.Instance.HiddenBossWarning();
        gameFxRoot.gameObject.SetActive(true);
        gameWinFx.gameObject.SetActive(isWin);
        gameLoseFx.gameObject.SetActive(!isWin);
        // Paid now, not when the screen appears: whatever happens in the next seconds, nothing collected is lost.
        DropController.Instance.CollectAllPending();
        // Reads the drop totals once, so it has to follow CollectAllPending; anything collected
        // later would get no tile.
        SetUpReward();
        this.StartDelayAction(() => ShowPanel(isWin), PanelDelay);
    }

    void ShowPanel(bool isWin)
    {
        var game = GameController.Instance;
        gameFxRoot.gameObject.SetActive(false);
        chapterTxt.text = "Chapter " + game.currentChapter;
        // A win has cleared every round, however long the boss held out past the last; a fall in the eighth round shows 7.
        int rounds = Level.LevelController.Instance.chapterData?.listRound.Count ?? 0;
        // With 10 rounds, a defeat at currentRound 10 is capped at 9. Without chapter data rounds
        // is 0, and the inner Max keeps the cap at 0 instead of -1.
        roundTxt.text = "Rounds cleared: " + (isWin ? rounds : Math.Min(game.currentRound, Math.Max(0, rounds - 1)));
        winTitleObj.gameObject.SetActive(isWin);
        loseTitleObj.gameObject.SetActive(!isWin);
        gameOverPanel.gameObject.SetActive(true);
        if (isWin)
        {
            var hero = Player.PlayerController.Instance.playerStat;
            celebration.ShowWin(ResultCelebration.Rating(hero.hp, hero.maxHP));
        }
        else celebration.ShowDefeat(PlayerDataManager.Instance.playerData);
        for (int i = 0; i < listRewardView.Count; i++)
        {
            // A local for each pass, so each delayed action reveals its own tile.
            var view = listRewardView[i];
            this.StartDelayAction(() => Reveal(view), i * RevealStep);
        }
        // The first tile does not wait for its scheduled turn; Reveal ignores whichever call comes
        // second.
        if (listRewardView.Count > 0) Reveal(listRewardView[0]);
        this.StartDelayAction(() => homeBtn.gameObject.SetActive(true), HomeButtonDelay);
    }

    void Reveal(RewardView view)
    {
        // Keeps CountUp to one run per tile.
        if (view.gameObject.ActiveSelf) return;
        view.gameObject.SetActive(true);
        celebration.CountUp(view);
    }

    void SetUpReward()
    {
        var drops = DropController.Instance;
        var profile = PlayerDataManager.Instance.playerData;
        Take<RewardGold>(RewardTemplates.Gold).Create(drops.goldDropInGame);
        Take<RewardExp>(RewardTemplates.Exp).Create(drops.goldDropInGame);
        // The profile is read after the exp tile's Create, so exp paid there counts in the level,
        // the caption and the bar.
        playerLevelTxt.text = ResultTexts.Level(profile.GetPlayerLevel());
        nextLevelTxt.text = ResultTexts.ToNextLevel(profile.GetPlayerLevel(), profile.exp);
        // Used as a share of the bar, not as an amount of exp: 0.4 stops it at 40 percent.
        levelFillTarget = profile.GetAmountToNextLevel();
        levelFillSpeed = levelFillTarget > 0 ? 1f : 0f;
        foreach (var (slot, count) in drops.dicScrollDrop) Take<RewardScroll>(RewardTemplates.Scroll).Create(slot, count);
        // Five points for each kill, so 12 kills give 60.
        Take<RewardBattlePass>(RewardTemplates.BattlePass).Create(5 * GameController.Instance.totalEnemyKilled);
        foreach (var item in drops.listItemDrop) Take<RewardItem>(RewardTemplates.Item).Create(item);
        foreach (var reward in drops.listFirstClearReward)
        {
            // Said apart from the battle's own takings, so the chapter's gold is not a second, unexplained "Gold".
            var tile = Take<RewardUI>(RewardTemplates.RewardUI);
            // Grant gets SetUp to fill the tile, and the next line rewrites the name found there,
            // so the order matters.
            RewardPayment.Grant(reward, tile.SetUp);
            if (tile.nameTxt != null) tile.nameTxt.text = ResultTexts.FirstClear(tile.nameTxt.text);
        }
        // The room is 960 - 80 - 20 = 860 wide and 1400 - 480 - 340 = 580 high.
        RewardRow.Arrange(listRewardView, PanelWidth - 2 * RewardsSide - 20, PanelHeight - RewardsTop - RewardsBottom);
        // Reveal skips active tiles, so one left visible here would never count up.
        foreach (var view in listRewardView) view.gameObject.SetActive(false);
    }

    /// <summary>
    /// The template's object must carry a T: otherwise null joins the list and the caller's Create
    /// or SetUp fails.
    /// </summary>
    T Take<T>(Template template) where T : RewardView
    {
        var go = NPoolController.Instance.GetPooledObject(template, default);
        go.transform.SetParent(rewardPanel.transform, false);
        var view = go.GetComponent<T>();
        listRewardView.Add(view);
        return view;
    }

    public override void Update()
    {
        // The level bar fills to its ratio r over r seconds.
        if (!gameOverPanel.gameObject.ActiveSelf || playerLevelProgress.fillAmount >= levelFillTarget) return;
        // Min lands exactly on the target, from 0.395 to 0.4 rather than past it, and the check
        // above then ends the filling.
        playerLevelProgress.fillAmount = Math.Min(levelFillTarget, playerLevelProgress.fillAmount + levelFillSpeed * Time.deltaTime);
    }

    public void LoadHome() => BattleExit.GoHome();
}
