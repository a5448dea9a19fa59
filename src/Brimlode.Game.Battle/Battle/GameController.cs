using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;

namespace Brimlode.Game.Battle;

/// <summary>
/// The battle's conductor: load the chapter, the first skill pick, then rounds of spawn → player volley →
/// pickups and picks → monster turns → monster moves → round close, until victory or defeat. Every step is
/// started by a neighbour's call or a delayed action on this controller.
/// </summary>
public sealed class GameController : NSingleton<GameController>
{
    public GameState gameState
    {
        get => state;
        set
        {
            if (state == value) return;
            state = value;
            if (value == GameState.GameOver) battleEnded?.Invoke();
        }
    }
    GameState state;
    /// <summary>The battle has just ended, won or lost (recordings listen).</summary>
    public event Action battleEnded;
    /// <summary>A player turn has just begun: the last volley and the monsters' answer are over (the unfinished-battle keeper listens).</summary>
    public event Action playerTurnStarted;
    public readonly List<Ball> listBallActive = new();
    public readonly List<ItemCollection> listItemCollection = new();
    public Vector2 returnBallPosition;
    public bool isReturnBall;
    public int currentRound;
    public int currentTotalEnemyTurn, currentEnemyTurnCount, currentTotalEnemyMove, currentEnemyMoveCount;
    public bool isEnemyMoveSuccess;
    public List<MapTile> listMapTileAvailable = new();
    public int currentChapter = 1;
    public int totalEnemyKilled;
    public bool playerAttackDone;
    public Vector2 lastEnemyDiePosition;
    public int expGetInGame;

    /// <summary>The game around this battle: the way home and the video question (handed in when the scene is built).</summary>
    public IBattleHost host;

    /// <summary>Set when the chapter could not be loaded; the battle shows it and goes home.</summary>
    public string loadError;

    // One move is scheduled per monster phase, however many late reports arrive.
    bool moveScheduled, endRoundScheduled;
    // The player turn a fallen hero could not take; a revive starts it, and only it.
    bool turnHeldForFall;
    readonly List<ItemCollection> pickupScratch = new();
    readonly List<GameObject> visitedScratch = new();
    Action enemyDieHandler;

    int RoundCount => LevelController.Instance.chapterData?.listRound.Count ?? 0;
    PlayerData Profile => PlayerDataManager.Instance.playerData;

    /// <summary>Game time when the battle scene opened: summaries count the battle's own seconds.</summary>
    public double battleStartTime;

    public override void Awake()
    {
        base.Awake();
        battleStartTime = Time.timeAsDouble;
    }

    public override void OnEnable()
    {
        enemyDieHandler ??= EnemyDieEvent;
        NEventManager.AddListener(NGameEvent.EnemyDie, enemyDieHandler);
    }

    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.EnemyDie, enemyDieHandler);

    public override void Start()
    {
        currentChapter = Math.Max(1, Profile.currentChapterSelected);
        Profile.totalPlayStage += 1;
        Profile.UpdateTarget(MissionType.StartChapter, 1);
        PlayerDataManager.Instance.SaveData();
        LoadingAsset();
        AnalystManager.Instance.LogEvent(AnalystEvent.PlayStage);
        AnalystManager.Instance.LogEvent("Stage_" + currentChapter + "_play");
    }

    void LoadingAsset()
    {
        gameState = GameState.LoadingAsset;
        var level = LevelController.Instance;
        loadError = level.LoadMap(currentChapter) ?? level.LoadChapterData(currentChapter);
        if (loadError != null)
        {
            // Bad content must never crash a battle: say which file, then take the player home.
            Log.Error(loadError);
            gameState = GameState.GameOver;
            GameUIController.Instance.ShowLoadError(loadError);
            return;
        }
        LoadingAssetSuccess();
    }

    void LoadingAssetSuccess()
    {
        // The round box reads the coming round while the first skill is picked, not an empty box.
        GameUIController.Instance.UpdateRound(currentRound + 1);
        ChapterIntro.Instance.Show(currentChapter, RoundCount);
        this.StartDelayAction(() => SelectSkillController.Instance.SelectSkillFirstTime(), 1f);
    }

    /// <summary>The first skill pick is done.</summary>
    public void StartGame()
    {
        if (gameState != GameState.LoadingAsset) return;
        PlayerController.Instance.AddPlayerBall(BallType.Normal);
        if (!Profile.showTut1) GameTutorialController.Instance.ShowTutorial1();
        gameState = GameState.BonusStartGame;
        SpawnRound();
    }

    public void SpawnRound()
    {
        if (gameState == GameState.GameOver) return;
        // A last round that closes with an empty field (nothing died in it) wins here rather than repeating forever.
        if (currentRound >= RoundCount && EnemyController.Instance.listEnemyActive.Count == 0)
        {
            CheckGameOver();
            return;
        }
        gameState = GameState.SpawnRound;
        RefreshAvailableTiles();
        LevelController.Instance.SpawnRound(currentRound);
        if ((currentRound == 19 || currentRound == 39) && Profile.Chapters.Count > 1) BoosterController.Instance.ShowBooster();
        if (currentRound < RoundCount) GameUIController.Instance.UpdateRound(currentRound + 1);
        SpawnRoundSuccess();
    }

    void SpawnRoundSuccess() => this.StartDelayAction(WaitingPlayerAttack, 0.3f);

    public void WaitingPlayerAttack()
    {
        if (gameState == GameState.GameOver) return;
        if (PlayerController.Instance.isDie)
        {
            turnHeldForFall = true;
            return;
        }
        if (CheckGameOver()) return;
        gameState = GameState.WaitingPlayerAttack;
        RefreshAvailableTiles();
        isReturnBall = false;
        PlayerController.Instance.StartTurn();
        playerTurnStarted?.Invoke();
    }

    /// <summary>A volley left the hero along this direction (recordings listen).</summary>
    public event Action<Vector2> volleyFired;

    /// <summary>The player released the aim.</summary>
    public void WaitingPlayerAttackSuccess(Vector2 direction) => PlayerAttack(direction);

    void PlayerAttack(Vector2 direction)
    {
        if (gameState != GameState.WaitingPlayerAttack) return;
        volleyFired?.Invoke(direction);
        if (!Profile.showTut1)
        {
            Profile.showTut1 = true;
            GameTutorialController.Instance.HideTutorial1();
        }
        playerAttackDone = false;
        gameState = GameState.PlayerAttack;
        PlayerController.Instance.Attack(direction);
    }

    public void AddBallActive(Ball ball)
    {
        if (ball != null && !listBallActive.Contains(ball)) listBallActive.Add(ball);
    }

    /// <summary>The firing sequence released its last ball.</summary>
    public void CreateAllBallSuccess()
    {
        playerAttackDone = true;
        // Every ball may already be gone (a bomb that burst at once): the volley ends now, not never.
        TryEndVolley();
    }

    public void RecallBall(Ball ball, bool isTimeup)
    {
        if (!isReturnBall)
        {
            isReturnBall = true;
            returnBallPosition = isTimeup ? TimeUpReturnPoint(ball) : (Vector2)ball.transform.position;
        }
        var player = PlayerController.Instance;
        if (!player.isShoting && !player.isMoveToRecallBall) player.MoveToRecallPosition();
        ReturnBall(ball);
    }

    /// <summary>A ball that timed out is up in the field: gather on the hero's row, under the ball, inside the arena.</summary>
    Vector2 TimeUpReturnPoint(Ball ball)
    {
        var level = LevelController.Instance;
        float x = Math.Clamp(ball.transform.position.X, level.arenaMinX, level.arenaMaxX);
        return new Vector2(x, PlayerController.Instance.transform.position.Y);
    }

    void ReturnBall(Ball ball) => ball.FlyTo(returnBallPosition, 0.2f, () => RemoveBall(ball));

    public void RemoveBall(Ball ball)
    {
        if (!listBallActive.Remove(ball)) return;
        NPoolController.Instance.ReleasePooledObject(ball.gameObject);
        TryEndVolley();
    }

    void TryEndVolley()
    {
        // Only a running volley can end: a ball made outside one (a clone, a kill's extra ball) must not skip a turn.
        if (gameState != GameState.PlayerAttack || !playerAttackDone || listBallActive.Count > 0) return;
        playerAttackDone = false;
        PlayerAttackSuccess();
    }

    void PlayerAttackSuccess()
    {
        NEventManager.CallEvent(NGameEvent.PlayerAttackSuccess);
        ComboController.Instance.ResetCombo();
        WatingGetBonus();
    }

    void WatingGetBonus()
    {
        if (gameState == GameState.GameOver) return;
        gameState = GameState.WaitingGetBonus;
        PlayerController.Instance.ConsumeCollection();
    }

    /// <summary>The volley's skill picks are done (or there were none).</summary>
    public void WaitingGetBonusSuccess() => this.StartDelayAction(EnemyTurn, 0.5f);

    public void EnemyTurn()
    {
        if (gameState == GameState.EnemyTurn || gameState == GameState.GameOver) return;
        gameState = GameState.EnemyTurn;
        moveScheduled = false;
        var enemies = EnemyController.Instance;
        currentTotalEnemyTurn = enemies.listEnemyActive.Count;
        currentEnemyTurnCount = 0;
        RefreshAvailableTiles();

        pickupScratch.Clear();
        pickupScratch.AddRange(listItemCollection);
        foreach (var pickup in pickupScratch) pickup.CheckMoveDone();

        if (currentTotalEnemyTurn > 0) enemies.EnemyTurn();
        else if (listBallActive.Count == 0) Move();
        else StartCoroutine(IEWaitStrayBalls());
    }

    IEnumerator IEWaitStrayBalls()
    {
        while (listBallActive.Count > 0) yield return WaitForSecondCache.GetWFSCache(0.3f);
        Move();
    }

    public void CountEnemyTurnSuccess()
    {
        if (gameState != GameState.EnemyTurn) return;
        currentEnemyTurnCount += 1;
        if (currentEnemyTurnCount >= currentTotalEnemyTurn && !moveScheduled)
        {
            moveScheduled = true;
            this.StartDelayAction(Move, 0.5f);
        }
    }

    public void Move()
    {
        if (gameState == GameState.Move || gameState == GameState.GameOver) return;
        isEnemyMoveSuccess = false;
        endRoundScheduled = false;
        gameState = GameState.Move;
        var enemies = EnemyController.Instance;
        currentTotalEnemyMove = enemies.listEnemyActive.Count;
        if (currentTotalEnemyMove > 0)
        {
            currentEnemyMoveCount = 0;
            RefreshAvailableTiles();
            enemies.Move();
        }
        else this.StartDelayAction(EnemyMoveSuccess, 0.5f);

        pickupScratch.Clear();
        pickupScratch.AddRange(listItemCollection);
        foreach (var pickup in pickupScratch)
        {
            visitedScratch.Clear();
            if (pickup.CheckMove(visitedScratch)) pickup.Move();
        }
    }

    public void CountEnemyMoveSuccess()
    {
        if (gameState != GameState.Move || isEnemyMoveSuccess) return;
        currentEnemyMoveCount += 1;
        if (currentEnemyMoveCount >= currentTotalEnemyMove) EnemyMoveSuccess();
    }

    void EnemyMoveSuccess()
    {
        if (isEnemyMoveSuccess || endRoundScheduled || gameState != GameState.Move) return;
        isEnemyMoveSuccess = true;
        endRoundScheduled = true;
        this.StartDelayAction(() =>
        {
            if (gameState != GameState.Move) return;
            EndRound();
            SpawnRound();
        }, 0.2f);
    }

    void EndRound()
    {
        var player = PlayerController.Instance;
        if (ItemSkillController.Instance.Has(Data.Items.ItemSkill.RestoreHPAtTheEndOfRound))
            player.RegenHP((int)(player.playerStat.maxHP * 0.03f));
        int n = RoundCount;
        if (currentRound < n - 1) Profile.CompleteRound(currentChapter, currentRound);
        if (currentRound < n)
        {
            SkillController.Instance.UpdateSkill(currentRound);
            currentRound += 1;
        }
        PlayerDataManager.Instance.SaveData();
    }

    void EnemyDieEvent()
    {
        // A decided battle's kills are counted and paid; a boss's own report comes after its win.
        if (gameState == GameState.GameOver) return;
        // Counted first: the kill that wins the battle is one of the battle's kills.
        totalEnemyKilled += 1;
        CheckGameOver();
    }

    /// <summary>Wins when the last round's field is empty. True when the battle is (now) over.</summary>
    bool CheckGameOver()
    {
        if (gameState == GameState.GameOver) return true;
        if (currentRound + 1 < RoundCount || EnemyController.Instance.listEnemyActive.Count > 0) return false;
        if (PlayerController.Instance.isDie) return false;
        StopVolley();
        Win();
        return true;
    }

    /// <summary>A boss left the field: the battle is won whatever the round.</summary>
    public void BossDie()
    {
        if (gameState == GameState.GameOver || PlayerController.Instance.isDie) return;
        // The boss reports its death only when it has faded; the win counts it now.
        totalEnemyKilled += 1;
        EnemyController.Instance.DieAllEnemy();
        StopVolley();
        Win();
    }

    void StopVolley()
    {
        PlayerController.Instance.StopAllAction();
        for (int i = listBallActive.Count - 1; i >= 0; i--) listBallActive[i].gameObject.SetActive(false);
        listBallActive.Clear();
    }

    void Win()
    {
        // A hero already dead never wins, even if the last monster leaves afterwards.
        if (gameState == GameState.GameOver || PlayerController.Instance.isDie) return;
        AnalystManager.Instance.WinStage(currentChapter);
        if (!(Profile.Chapters.TryGetValue(currentChapter, out var record) && record.isSuccess))
            DropController.Instance.CreateFirstRewardChapter(lastEnemyDiePosition);
        gameState = GameState.GameOver;
        Profile.UpdateTarget(MissionType.KillEnemy, totalEnemyKilled);
        Profile.CompleteRound(currentChapter, currentRound);
        Profile.CompleteChapter(currentChapter);
        SendProfile();
        GameOverController.Instance.Show(true);
    }

    public void GameOver()
    {
        if (gameState == GameState.GameOver) return;
        AnalystManager.Instance.LoseStage(currentChapter);
        Profile.UpdateTarget(MissionType.KillEnemy, totalEnemyKilled);
        gameState = GameState.GameOver;
        GameOverController.Instance.Show(false);
        SendProfile();
    }

    // A battle played with no game around it (the bot, a replay) has no backend to send to.
    static void SendProfile()
    {
        if (BackendManager.HasInstance) BackendManager.Instance.SendPlayerData();
    }

    public void EndGame() => gameState = GameState.GameOver;

    /// <summary>After a revive: whatever phase is still running (a volley, the picks, the monsters, a fresh spawn)
    /// leads to the next turn by itself; only a turn the fall already held back starts now.</summary>
    public void ResumeAfterRevive()
    {
        if (!turnHeldForFall) return;
        turnHeldForFall = false;
        WaitingPlayerAttack();
    }

    void RefreshAvailableTiles() => listMapTileAvailable = LevelController.Instance.GetListMapTileAvailableToonSprider();
}
