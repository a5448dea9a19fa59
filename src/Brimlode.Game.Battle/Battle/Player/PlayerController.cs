/*
 * Runs the hero through a battle: stats, the roster of balls, the volley, damage, death and
 * revive. A turn begins with StartTurn, which refreshes protections and lets effects tick; Attack
 * then starts the coroutine that fires listPlayerBall one by one, and pickups gathered meanwhile
 * wait in listCurrentCollection until ConsumeCollection. Damage and healing meet in
 * ChangePlayerHp, which keeps HP between 0 and the maximum and calls Die at 0. isDie guards most
 * of these paths, so Revive has to clear it before it heals. Most numbers are shaped by item
 * skills, talents and the battle's skill config.
 */
using System.Collections;
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Player;

/// <summary>
/// The hero on the bottom row: battle stats, the ball roster fired each volley, pickups collected during a volley,
/// start-of-turn effects, damage, healing, death and the one revive.
/// </summary>
public sealed class PlayerController : NSingleton<PlayerController>
{
    public const string AnimIdle = "Idle", AnimAttack = "Attack", ANIM_TAKEDAMAGE_ID = "TakeDamage";

    public Transform shotPoint;
    public Transform playerBody;
    public Template ballTemplate;
    public GameObject shield;
    public HeroView view;
    public PlayerSkillController playerSkillController;
    public AudioSource audioSource;

    public PlayerStat playerStat = new();
    public readonly List<BallType> listPlayerBall = new();
    /// <summary>
    /// isShoting is true from Attack until the last ball has left. isMoveToRecallBall lets the walk
    /// to the return point start once per volley.
    /// </summary>
    public bool isShoting, isMoveToRecallBall;
    public Vector2 currentShotDirection;
    public float timeShotCount;
    public int countTurnStrength;
    public bool isActiveShield;
    /// <summary>
    /// Starts at 5 so that the shield comes up on the first turn after the skill is owned.
    /// </summary>
    public int countTurnActiveShield = 5;
    /// <summary>
    /// Attacks still to be dodged for free; each dodge uses one up.
    /// </summary>
    public int avoidAttackCount;
    public List<CollectionType> listCurrentCollection;
    public bool isDie;
    /// <summary>
    /// True until the first death, which uses it up when the revive is offered, whether or not it
    /// is accepted.
    /// </summary>
    public bool canRevive = true;
    public string clipShot = GameSounds.BallShot, clipTakeDamage = GameSounds.HeroHit, clipDie = GameSounds.HeroDie;

    public bool IsDie => isDie;
    /// <summary>The balls-left counter over the hero while a volley leaves.</summary>
    public TextRenderer ballCoutingTxt;

    static SkillConfig Skills => SkillController.Instance.skillConfig;
    static bool HasItemSkill(ItemSkill skill) => ItemSkillController.Instance.Has(skill);

    public override void Awake()
    {
        base.Awake();
        // An instance that base.Awake did not leave alive sets up nothing further.
        if (!IsAlive) return;
        listCurrentCollection = new List<CollectionType>();
    }

    public override void Start() => InitPlayer();

    /// <summary>
    /// Sets attack and maximum HP from the profile and fills HP up, so calling it in mid-battle
    /// would heal the hero fully. The maximum is at least 1, which keeps the HP ratios free of
    /// division by zero.
    /// </summary>
    public void InitPlayer()
    {
        ItemSkillController.Instance.UpdatePlayerSkill();
        var profile = PlayerDataManager.Instance;
        playerStat.atk = profile.GetTotalPlayerATK();
        playerStat.maxHP = Math.Max(1, profile.GetTotalHP());
        playerStat.hp = playerStat.maxHP;
        RefreshHp();
    }

    public override void FixedUpdate()
    {
        // Counts time only in the hero's attack phase; Attack sets it back to 0 for each volley.
        if (GameController.Instance.gameState == GameState.PlayerAttack) timeShotCount += Time.fixedDeltaTime;
    }

    /// <summary>
    /// Bonuses are added up first and applied once to the base attack, not multiplied with each
    /// other. With attack 100 and only the 15-monster skill active, the result is 140. The fraction
    /// is cut off: attack 7 with 0.15 gains 1.
    /// </summary>
    public int GetATK()
    {
        float b = 0f;
        int hp = playerStat.hp, max = playerStat.maxHP;
        if (EnemyController.Instance.listEnemyActive.Count >= 15 && HasItemSkill(ItemSkill.MonsterMore15AttackAdd40Percent)) b = 0.40f;
        if (hp == max)
        {
            if (HasItemSkill(ItemSkill.Add40PercentATKWhenHPFull)) b += 0.40f;
            if (HasItemSkill(ItemSkill.AttackAdd15PercentWhenHPFull)) b += 0.15f;
        }
        // The integer quotient is below 1 whenever HP is below full: these apply short of full HP, as the game always did.
        bool belowFull = max > 0 && hp / max < 1;
        if (HasItemSkill(ItemSkill.Attack15PercentWhenHPUnder50Percent) && belowFull) b += 0.15f;
        if (HasItemSkill(ItemSkill.Attack15PercentWhenHPUnder30Percent) && belowFull) b += 0.15f;
        return playerStat.atk + (int)(b * playerStat.atk);
    }

    public void AddPlayerBall(BallType type)
    {
        listPlayerBall.Add(type);
        // The bonus ball goes straight into the list instead of through this method, so it cannot
        // earn a further bonus.
        if (HasItemSkill(ItemSkill.Extra30PercentGetSpecialBall) && type != BallType.Normal && GameRandom.Percent() <= 30)
        {
            EffectController.Instance.ShowTextDamage("+1 Ball", transform.position, TextType.Lazer);
            listPlayerBall.Add(BallType.Normal);
        }
        // Only these two kinds trigger a sort; any other is left at the end, in order of arrival.
        if (type == BallType.Bomb || type == BallType.MysticPower) SortRoster();
    }

    /// <summary>
    /// Orders the roster, and so the firing order, by the enum's numeric values. The list is
    /// refilled in place because the field is readonly and others may hold it.
    /// </summary>
    void SortRoster()
    {
        // A stable sort keeps equal kinds in their order of arrival.
        var sorted = listPlayerBall.OrderBy(t => (int)t).ToList();
        listPlayerBall.Clear();
        listPlayerBall.AddRange(sorted);
    }

    /// <summary>
    /// Converts normal balls from the front. With Normal, Bomb, Normal, Normal and a count of 2,
    /// the first and third change. If there are too few normal balls, the rest of the count is
    /// lost.
    /// </summary>
    public void UpgradeBall(BallType type, int numBall)
    {
        for (int i = 0; i < listPlayerBall.Count && numBall > 0; i++)
        {
            if (listPlayerBall[i] != BallType.Normal) continue;
            listPlayerBall[i] = type;
            numBall--;
        }
    }

    public void StartTurn()
    {
        Strength();
        ComboController.Instance.ResetCombo();
        // Set to 1 rather than raised, so unused dodges do not pile up over the turns.
        if (HasItemSkill(ItemSkill.AvoidOneAttackFromMonster)) avoidAttackCount = 1;
        if (Skills.InvincibleShield)
        {
            // The counter goes 5, 1, 2, 3, 4, 5: the shield rises on turn 1, drops at the start of
            // turn 2 and returns on turn 6. It thus covers one turn in five.
            if (countTurnActiveShield < 5) UnActiveShield();
            else
            {
                ActiveShield();
                EffectController.Instance.ShowTextDamage("Invincible shield", AboveHead(), TextType.BlockDamage);
                countTurnActiveShield = 0;
            }
            countTurnActiveShield += 1;
        }
        // The upkeep above runs even for a dead hero; the events and the effects on monsters do
        // not.
        if (isDie) return;
        NEventManager.CallEvent(NGameEvent.PlayerAttackStartTurn);
        EffectToEnemies();
        ItemSkillEffect();
        NEventManager.CallEvent(NGameEvent.LavaBurning);
    }

    void Strength()
    {
        if (!Skills.Strength) return;
        // Four calls only count; the fifth adds 5 percent of maximum HP and starts over. A maximum
        // of 1000 becomes 1050.
        countTurnStrength += 1;
        if (countTurnStrength <= 4) return;
        AddMaxPlayerHP((int)(playerStat.maxHP * 0.05f));
        countTurnStrength = 0;
        view?.Flash(HeroView.Glow.Strength);
        EffectController.Instance.ShowTextDamage("Strength", transform.position, TextType.RegenHP);
    }

    /// <summary>Burn ticks, then thaw and un-stun, for every monster active when the pass begins.</summary>
    public void EffectToEnemies()
    {
        // Walk a snapshot: a monster burned to death leaves the live list mid-pass.
        enemyScratch.Clear();
        enemyScratch.AddRange(EnemyController.Instance.listEnemyActive);
        foreach (var enemy in enemyScratch)
        {
            // A monster switched off earlier in this same pass is still in the snapshot and must
            // be skipped.
            if (!enemy.isActiveAndEnabled) continue;
            enemy.AttackedByFire();
            enemy.UnlockFrozen();
            enemy.UnLockStun();
        }
    }

    /// <summary>
    /// Reused to avoid a new list each turn. EffectToEnemies must not be entered again while it
    /// runs: refilling this list would break the loop in progress.
    /// </summary>
    readonly List<Enemy> enemyScratch = new();

    public void ItemSkillEffect() => playerSkillController?.InvokePlayerSkill();

    /// <summary>
    /// Protections are tried in a fixed order: shield, free dodge, agility chance. The first that
    /// applies ends the call, so a raised shield does not use up the free dodge.
    /// </summary>
    public void TakeDamage(int damage)
    {
        if (isDie) return;
        if (HasItemSkill(ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent) && playerStat.maxHP > 0 && playerStat.hp / playerStat.maxHP <= 0)
            damage -= (int)(damage * 0.4f);
        if (isActiveShield)
        {
            EffectController.Instance.ShowTextDamage("Blocked", AboveHead(), TextType.BlockDamage);
            return;
        }
        if (avoidAttackCount > 0)
        {
            avoidAttackCount -= 1;
            EffectController.Instance.ShowTextDamage("Avoid", AboveHead(), TextType.BlockDamage);
            return;
        }
        int agility = (int)(PlayerDataManager.Instance.playerData.GetTalentLevel(TalentType.Agility) * 3.0f);
        // Each talent level gives 3 points of chance: at level 4 a roll from 0 to 100 below 12
        // dodges the hit.
        if (agility >= 1 && GameRandom.Range(0f, 100f) < agility)
        {
            EffectController.Instance.ShowTextDamage("Avoid", AboveHead(), TextType.BlockDamage);
            return;
        }
        // Negative damage counts as 0, so a hit can never heal.
        ChangePlayerHp(-Math.Max(damage, 0));
        // Skipped when the blow was deadly, because Die has then played its own sound and
        // animation. For a survivor the shake starts at a tenth of maximum HP: 100 damage out of
        // 1000 gives 0.07.
        if (!isDie)
        {
            audioSource?.PlayOneShot(clipTakeDamage);
            view?.Trigger(ANIM_TAKEDAMAGE_ID);
            // The harder the blow (a boss's hits are the hard ones), the harder the field jolts.
            if (playerStat.maxHP > 0 && damage * 10L >= playerStat.maxHP) ScreenShake.Kick(0.04f + 0.3f * damage / playerStat.maxHP);
            if (HasItemSkill(ItemSkill.Chance20RegenHPWhenRecevingDamage) && GameRandom.Percent() <= 20)
                RegenHP((int)(playerStat.maxHP * 0.05f));
        }
    }

    public void ChangePlayerHp(int delta)
    {
        // Added as long, so a huge heal stops at the int limit instead of wrapping to a negative
        // value and killing the hero.
        playerStat.hp = (int)Math.Clamp((long)playerStat.hp + delta, int.MinValue, int.MaxValue);
        // Shows the amount asked for, even if the limits below let less of it through.
        EffectController.Instance.ShowTextDamage(delta <= 0 ? delta.ToString() : "+" + delta, AboveHead(),
            delta <= 0 ? TextType.PlayerTakeDamage : TextType.RegenHP);
        if (playerStat.hp <= 0)
        {
            // Set to 0 before Die, so whatever death starts does not see a negative value.
            playerStat.hp = 0;
            Die();
        }
        if (playerStat.hp > playerStat.maxHP) playerStat.hp = playerStat.maxHP;
        RefreshHp();
    }

    public void RegenHP(int hp)
    {
        if (isDie) return;
        // The bonus is rounded up: healing 7 adds 2 and gives 9.
        int extra = HasItemSkill(ItemSkill.Incease20PercentRegenHP) ? (int)MathF.Ceiling(0.2f * hp) : 0;
        view?.Flash(HeroView.Glow.Healing);
        ChangePlayerHp(hp + extra);
    }

    public void AddMaxPlayerHP(int hp)
    {
        // The current HP rises by the same amount as the maximum: 40 of 100 with 10 more becomes
        // 50 of 110.
        playerStat.maxHP += hp;
        playerStat.hp = Math.Min(playerStat.hp + hp, playerStat.maxHP);
        RefreshHp();
        EffectController.Instance.ShowTextDamage("Max HP Up", transform.position, TextType.RegenHP);
    }

    public void AddCollection(CollectionType type) => listCurrentCollection.Add(type);

    /// <summary>
    /// Cashes in the pickups. Each skill pick adds to the count for the popup, and each ball pickup
    /// adds a normal ball, with a chance of a second that grows by 10 for each Lucky level.
    /// </summary>
    public void ConsumeCollection()
    {
        int picks = 0;
        int lucky = PlayerDataManager.Instance.playerData.GetTalentLevel(TalentType.Lucky);
        foreach (var entry in listCurrentCollection)
        {
            if (entry == CollectionType.AddNewSkill) { picks++; continue; }
            AddPlayerBall(BallType.Normal);
            if (lucky > 0 && lucky * 10 > GameRandom.Percent()) AddPlayerBall(BallType.Normal);
        }
        // Emptied before the popup opens, so the same pickups cannot be paid out twice.
        listCurrentCollection.Clear();
        SelectSkillController.Instance.ShowSelectSkillPopup(picks);
    }

    public void Die()
    {
        // Two hits in one step must not run death twice (two revive offers, two defeats).
        if (isDie) return;
        isDie = true;
        view?.Trigger("Die");
        audioSource?.PlayOneShot(clipDie);
        if (!canRevive)
        {
            GameController.Instance.GameOver();
            return;
        }
        // Used up now, so a second death goes straight to GameOver. The offer itself waits a
        // second.
        canRevive = false;
        this.StartDelayAction(() => ReviveController.Instance.ShowPopupRevive(), 1f);
    }

    public void Revive(bool isSuper)
    {
        if (!isDie) return;
        // Must come before the heal, because RegenHP does nothing for a dead hero.
        isDie = false;
        view?.Trigger(AnimIdle);
        int heal;
        if (isSuper)
        {
            AddPlayerBall(BallType.Normal);
            AddPlayerBall(BallType.Normal);
            heal = playerStat.maxHP;
        }
        else heal = (int)(playerStat.maxHP * 0.5f);
        // Goes through RegenHP, so the healing bonus counts here too; ChangePlayerHp cuts off what
        // exceeds the maximum.
        RegenHP(heal);
        GameController.Instance.ResumeAfterRevive();
    }

    public void ActiveShield()
    {
        isActiveShield = true;
        shield?.SetActive(true);
    }

    public void UnActiveShield()
    {
        isActiveShield = false;
        shield?.SetActive(false);
    }

    public void ShowFxUpgrade() => view?.Flash(HeroView.Glow.Upgrade);
    public void ShowUpFx() => view?.Flash(HeroView.Glow.Up);

    public void SetPlayerDirection(float angle)
    {
        // A quarter of the angle with the sign turned: an aim of 40 gives a rotation of -10.
        if (playerBody != null) playerBody.localRotation = -angle * 0.25f; // a lean, not a full turn: the hero is seen from above
    }

    public void StopAllAction()
    {
        SetPlayerDirection(0);
        view?.Trigger("Victory");
        // Stopping the coroutines can cut a volley short before its closing lines run, so the
        // firing flag and the counter are reset by hand below.
        StopAllCoroutines();
        isShoting = false;
        ShowCounter(false);
    }

    // ---- Firing ----

    public void Attack(Vector2 direction)
    {
        timeShotCount = 0;
        currentShotDirection = direction;
        isShoting = true;
        isMoveToRecallBall = false;
        StartCoroutine(IEAttack());
    }

    /// <summary>
    /// Fires one ball every 0.15 seconds after a wind-up of 0.5; ten balls take about 2 seconds.
    /// The direction is read from currentShotDirection for each ball.
    /// </summary>
    IEnumerator IEAttack()
    {
        view?.Trigger(AnimAttack);
        yield return WaitForSecondCache.GetWFSCache(0.5f);
        // Fixed at the start: balls added while the volley leaves are not fired until the next
        // one.
        int total = listPlayerBall.Count;
        ShowCounter(true);
        for (int i = 0; i < total; i++)
        {
            var origin = shotPoint != null ? shotPoint.position : transform.position;
            var ball = NPoolController.Instance.GetPooledObject(ballTemplate, origin).GetComponent<Ball>();
            var kind = listPlayerBall[i];
            ball.CreateBall(currentShotDirection, kind, true);
            // Counts the balls still to come: a volley of five shows x4 after the first and x0
            // after the last.
            if (ballCoutingTxt != null) ballCoutingTxt.text = CounterText(total - i - 1);
            if (i == 0) ball.SetFirstBall();
            // Re-read: the roster may grow while the volley leaves, and then this one is not the last.
            if (i + 1 == listPlayerBall.Count) ball.SetLastBall();
            GameController.Instance.AddBallActive(ball);
            view?.Recoil();
            if (kind == BallType.Normal || kind == BallType.LazerH || kind == BallType.LaserV) audioSource?.PlayOneShot(clipShot);
            yield return WaitForSecondCache.GetWFSCache(0.15f);
        }
        isShoting = false;
        ShowCounter(false);
        view?.Trigger(AnimIdle);
        // Tells GameController that no more balls will come. This happens even if a grown roster
        // meant that no ball was marked as last.
        GameController.Instance.CreateAllBallSuccess();
    }

    /// <summary>
    /// Built once for 0 to 63, so the counter creates no new string per shot; longer volleys build
    /// theirs on demand.
    /// </summary>
    static readonly string[] counterTexts = Enumerable.Range(0, 64).Select(n => "x" + n).ToArray();
    static string CounterText(int left) => left < counterTexts.Length ? counterTexts[left] : "x" + left;

    void ShowCounter(bool on)
    {
        if (ballCoutingTxt != null) ballCoutingTxt.gameObject.SetActive(on);
    }

    public void MoveToRecallPosition()
    {
        // Later calls in the same volley are ignored, so the walk is not started again; Attack
        // lifts the block.
        if (isMoveToRecallBall) return;
        isMoveToRecallBall = true;
        float targetX = GameController.Instance.returnBallPosition.X;
        // Leans towards the walk until the tween ends; a target at the same X counts as left.
        SetPlayerDirection(targetX > transform.position.X ? 30f : -30f);
        transform.TweenMoveX(targetX, 0.5f).OnComplete(() => SetPlayerDirection(0));
    }

    Vector2 AboveHead() => transform.position + new Vector2(0, 1f);

    void RefreshHp() => view?.SetHp(playerStat.hp, playerStat.maxHP);
}
