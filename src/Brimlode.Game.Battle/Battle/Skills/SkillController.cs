/*
 * Runs the skill side of a battle: which skills can be offered, what an offer contains and what a
 * pick does. Awake loads the authored batches and puts the starting one into the live pool,
 * UpdateSkill adds later batches as rounds end, and ball picks unlock the matching master.
 * GetListSkillRandom draws offers from that pool, and AddPlayerSkill applies the chosen skill to
 * the player or to skillConfig and records it. The pool list and the dictionary by type are kept
 * side by side, so changes should go through the methods here that update both.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// The battle's skills: the pool offers are drawn from (widened at fixed rounds and by picks of ball kinds),
/// every pick of this battle, and the skill figures the picks change. A fresh set every battle.
/// </summary>
public sealed class SkillController : NSingleton<SkillController>
{
    /// <summary>
    /// Stored in the device's preferences, so unlike the rest of this class's state it outlasts the
    /// battle.
    /// </summary>
    public const string FirstSkillKey = "GetFirstSkill";
    public const int OfferSize = 3;

    public SkillConfig skillConfig = new();
    /// <summary>
    /// The live pool. AddToPool keeps it to one entry per type, which gives each skill in it the
    /// same weight in a draw.
    /// </summary>
    public readonly List<SkillData> listSkillData = new();
    /// <summary>
    /// Picks in the order they were made; a type picked twice appears twice.
    /// </summary>
    public readonly List<SkillType> listPlayerSkill = new();
    /// <summary>
    /// Index of the pool by type, used for icon lookups. It is filled from listSkillData by
    /// UpdateDicSkill and has to lose an entry whenever the pool does.
    /// </summary>
    public readonly Dictionary<SkillType, SkillData> dicSkillData = new();
    /// <summary>
    /// Batches wait here until their round and are not changed by pool removals. The first offer
    /// also reads listSkillRound0 by position, so its order matters.
    /// </summary>
    public readonly List<SkillData> listSkillRound0 = new(), listSkillRound10 = new(), listSkillRound15 = new(),
        listSkillRound20 = new(), listSkillRound25 = new();
    /// <summary>
    /// Kept out of every batch by the fallback catalogue and added to the pool by
    /// AddSkillCondition, which reuses these same objects each time.
    /// </summary>
    public readonly SkillData skillFireMaster = new(SkillType.FireMaster), skillIceMaster = new(SkillType.IceMaster),
        skillLazerMaster = new(SkillType.LazerMaster), skillLightningMaster = new(SkillType.LightningMaster),
        skillMissableMaster = new(SkillType.MissableMaster);

    /// <summary>Why the authored pool could not be used, or null; the whole catalogue stands in then.</summary>
    public string loadError;

    public override void Awake()
    {
        base.Awake();
        // An instance that is not alive after the base call stops here, before it reads the pool
        // file or fills any list.
        if (!IsAlive) return;
        // Load returns a pool to use even when it reports an error, so the fills below run either
        // way. The fallback puts its skills in the starting batch and leaves the later ones empty,
        // so later rounds then add nothing.
        var pool = SkillPoolData.Load(out loadError);
        if (loadError != null) Log.Error(loadError + "; offering the whole catalogue instead");
        Fill(listSkillRound0, pool.listSkillRound0);
        Fill(listSkillRound10, pool.listSkillRound10);
        Fill(listSkillRound15, pool.listSkillRound15);
        Fill(listSkillRound20, pool.listSkillRound20);
        Fill(listSkillRound25, pool.listSkillRound25);
        dicSkillData.Clear();
        AddListSkillRound0();
    }

    static void Fill(List<SkillData> batch, List<SkillType> types)
    {
        foreach (var t in types) batch.Add(new SkillData(t));
    }

    /// <summary>
    /// A range test on enum order: the masters must stay next to each other in SkillType, from
    /// FireMaster to MissableMaster. A skill declared between them would count as a master and drop
    /// out of the fallback catalogue.
    /// </summary>
    public static bool IsMaster(SkillType t) => t is >= SkillType.FireMaster and <= SkillType.MissableMaster;

    // ---- Pool ----

    public void AddListSkillRound0() => AddBatch(listSkillRound0);
    public void AddListSkillRound10() => AddBatch(listSkillRound10);
    public void AddListSkillRound15() => AddBatch(listSkillRound15);
    public void AddListSkillRound20() => AddBatch(listSkillRound20);
    public void AddListSkillRound25() => AddBatch(listSkillRound25);

    /// <summary>
    /// The index is refreshed after the whole batch is in, since it is built from the pool.
    /// </summary>
    void AddBatch(List<SkillData> batch)
    {
        foreach (var data in batch) AddToPool(data);
        UpdateDicSkill();
    }

    void AddToPool(SkillData data)
    {
        // Compares types, not objects, so a skill listed in two batches or unlocked twice stays a
        // single entry. A type removed earlier is no longer found and can enter again.
        if (!listSkillData.Exists(d => d.skillType == data.skillType)) listSkillData.Add(data);
    }

    /// <summary>Called at the end of each round with the 0-based index of the round just played.</summary>
    public void UpdateSkill(int round)
    {
        // The index is 0-based, so 9 means the tenth round has just ended. Other rounds leave the
        // pool as it is.
        switch (round)
        {
            case 9: AddListSkillRound10(); break;
            case 14: AddListSkillRound15(); break;
            case 19: AddListSkillRound20(); break;
            case 24: AddListSkillRound25(); break;
        }
    }

    /// <summary>A master joins the pool once its ball kind has been picked.</summary>
    public void AddSkillCondition(SkillType t)
    {
        var master = t switch
        {
            SkillType.FireMaster => skillFireMaster,
            SkillType.IceMaster => skillIceMaster,
            SkillType.LazerMaster => skillLazerMaster,
            SkillType.LightningMaster => skillLightningMaster,
            SkillType.MissableMaster => skillMissableMaster,
            _ => null,
        };
        // A type that is not a master changes nothing.
        if (master == null) return;
        AddToPool(master);
        UpdateDicSkill();
    }

    public void RemoveSkillData(SkillType t)
    {
        // Finding the first match is enough because the pool holds one entry per type. A type not
        // in the pool is ignored.
        int i = listSkillData.FindIndex(d => d.skillType == t);
        if (i >= 0) listSkillData.RemoveAt(i);
        // Needed here because UpdateDicSkill only adds and would leave the old entry behind.
        dicSkillData.Remove(t);
    }

    public void UpdateDicSkill()
    {
        // TryAdd keeps an entry that is already there, so this can be run after any addition.
        foreach (var data in listSkillData) dicSkillData.TryAdd(data.skillType, data);
    }

    // ---- Offers ----

    /// <summary>
    /// Three different skills of the pool; the very first offer on a device shows the starting batch's chosen
    /// entries. With fewer than three skills left the offer holds what there is.
    /// </summary>
    public List<SkillData> GetListSkillRandom()
    {
        // The highest chosen entry is 11, so the batch needs at least 12 skills. With fewer, the
        // offer is drawn at random and the key stays unset.
        if (!Prefs.HasKey(FirstSkillKey) && listSkillRound0.Count > SkillPoolData.FirstOfferEntries.Max())
        {
            // Set before the offer is returned, so the next call on this device draws at random
            // even if nothing was picked from this one.
            Prefs.SetInt(FirstSkillKey, 1);
            return SkillPoolData.FirstOfferEntries.Select(i => listSkillRound0[i]).ToList();
        }
        var offer = new List<SkillData>(OfferSize);
        // A copy, so that taking out each drawn skill prevents repeats within the offer without
        // shrinking the pool. A pool of two gives an offer of two, and an empty pool an empty
        // list.
        var left = new List<SkillData>(listSkillData);
        while (offer.Count < OfferSize && left.Count > 0)
        {
            int i = GameRandom.Range(0, left.Count);
            offer.Add(left[i]);
            left.RemoveAt(i);
        }
        return offer;
    }

    public SkillData GetSkillInListData() => listSkillData.Count == 0 ? null : listSkillData[GameRandom.Range(0, listSkillData.Count)];

    /// <summary>The spinning strip of an offer button: one uniform draw per pool entry, repeats allowed.</summary>
    public List<SkillData> GetListSkillData(int count)
    {
        var list = new List<SkillData>(listSkillData.Count);
        // An empty pool skips the loop, so the null that GetSkillInListData returns for it never
        // gets into the list.
        for (int i = 0; i < listSkillData.Count; i++) list.Add(GetSkillInListData());
        return list;
    }

    /// <summary>
    /// The fallback serves types outside the pool, such as a removed skill or a master not yet
    /// unlocked.
    /// </summary>
    public string getSkillIcon(SkillType t) => dicSkillData.TryGetValue(t, out var d) ? d.skillIcon : Art.SkillLooks.Icon(t);

    /// <summary>
    /// The comparison is strict, so a chance of 0 cannot pass against a roll of 0 or more.
    /// </summary>
    public bool CheckDoubleCombo() => skillConfig.DoubleEffectChance > GameRandom.Percent();

    // ---- Picks ----

    public void AddPlayerSkill(SkillType t)
    {
        var player = PlayerController.Instance;
        var c = skillConfig;
        // Ball picks go to the player, most others change skillConfig. Picks that give or upgrade
        // a fire, frozen, lazer, lightning or missile ball also unlock that kind's master;
        // repeating this is harmless because AddToPool skips types already present.
        switch (t)
        {
            case SkillType.MysticPowerBall: player.AddPlayerBall(BallType.MysticPower); break;
            case SkillType.SurikenBall: player.AddPlayerBall(BallType.Suriken); break;
            case SkillType.BombBall: player.AddPlayerBall(BallType.Bomb); break;
            case SkillType.Combatball: player.AddPlayerBall(BallType.Combat); break;
            case SkillType.StormBall: player.AddPlayerBall(BallType.Storm); break;
            case SkillType.FireBall: player.AddPlayerBall(BallType.Fire); AddSkillCondition(SkillType.FireMaster); break;
            case SkillType.FrozenBall: player.AddPlayerBall(BallType.Frozen); AddSkillCondition(SkillType.IceMaster); break;
            case SkillType.LazerBallH: player.AddPlayerBall(BallType.LazerH); AddSkillCondition(SkillType.LazerMaster); break;
            case SkillType.LazerBallV: player.AddPlayerBall(BallType.LaserV); AddSkillCondition(SkillType.LazerMaster); break;
            case SkillType.InstaskillBall: player.AddPlayerBall(BallType.Instaskill); break;
            case SkillType.LightningBall: player.AddPlayerBall(BallType.Lightning); AddSkillCondition(SkillType.LightningMaster); break;
            case SkillType.MissileBall: player.AddPlayerBall(BallType.Missile); AddSkillCondition(SkillType.MissableMaster); break;
            case SkillType.SniperBall: player.AddPlayerBall(BallType.Sniper); break;
            case SkillType.SplitBall: player.AddPlayerBall(BallType.Split); break;
            case SkillType.UpgradeFireBall: player.UpgradeBall(BallType.Fire, 2); AddSkillCondition(SkillType.FireMaster); break;
            case SkillType.UpgradeIceBall: player.UpgradeBall(BallType.Frozen, 2); AddSkillCondition(SkillType.IceMaster); break;
            case SkillType.UpgradeLazerBall: player.UpgradeBall(BallType.LaserV, 2); AddSkillCondition(SkillType.LazerMaster); break;
            case SkillType.UpgradeLightningBall: player.UpgradeBall(BallType.Lightning, 2); AddSkillCondition(SkillType.LightningMaster); break;
            case SkillType.UpgradeMissableBall: player.UpgradeBall(BallType.Missile, 2); AddSkillCondition(SkillType.MissableMaster); break;
            // Masters add a flat 1, so the relative gain depends on the figure: a starting FireAtk
            // goes from 2 to 3, a starting FrozenAtk from 1 to 2.
            case SkillType.FireMaster: c.FireAtk += 1f; break;
            case SkillType.IceMaster: c.FrozenAtk += 1f; break;
            case SkillType.LazerMaster: c.LazerAtk += 1f; break;
            case SkillType.LightningMaster: c.LightningAtk += 1f; break;
            case SkillType.MissableMaster: c.MissileAtk += 1f; break;
            case SkillType.DeathLazer: c.AddDeathLazer(); break;
            case SkillType.DeathLightning: c.AddDeathLightning(); break;
            case SkillType.DeathMissile: c.AddDeathMissile(); break;
            case SkillType.ComboBomb: c.BombCombo += 1; break;
            case SkillType.DestructionCombo: c.MysitcCombo += 1; break;
            case SkillType.IceFrost: c.FrozenCombo += 1; break;
            case SkillType.LazerCut: c.LazerCombo += 1; break;
            case SkillType.ThunderBolt: c.LightningCombo += 1; break;
            case SkillType.ShadowClone: c.ShadowCombo += 1; break;
            case SkillType.FireCombo: c.FireCombo += 1; break;
            case SkillType.RocketCombo: c.RocketCombo += 2; break;
            // Compounds on the current attack and drops the fraction: 105 becomes 115.
            case SkillType.AttackUp: player.playerStat.atk = (int)(player.playerStat.atk * 1.1f); break;
            case SkillType.DoubleEffect: c.AddDoubleEffect(); break;
            case SkillType.FinalCharge: c.LastBallDamageRatio *= 3; break;
            // A tenth of the maximum but at least 100: a maximum of 500 gains 100, one of 2000
            // gains 200.
            case SkillType.HPUp: player.AddMaxPlayerHP(Math.Max((int)(player.playerStat.maxHP * 0.1f), 100)); break;
            case SkillType.NomalBallUp: c.NormalBallUp(); player.ShowUpFx(); break;
            case SkillType.RecoveryUp: c.RecoveryHpRatio += 0.2f; break;
            case SkillType.SpecialBallUp: c.SpecialBallUp(); player.ShowUpFx(); break;
            case SkillType.SpecialCombo: c.SpecialCombo += 1; break;
            case SkillType.Strength: c.Strength = true; break;
            case SkillType.InvincibleCover: c.InvincibleShield = true; break;
            case SkillType.SuperEntry: c.FirstBallDamageRatio *= 3; break;
        }
        // Runs for every type, including one without a case above. Recording a pick does not take
        // the skill out of the pool; RemoveSkillData does that.
        listPlayerSkill.Add(t);
    }
}
