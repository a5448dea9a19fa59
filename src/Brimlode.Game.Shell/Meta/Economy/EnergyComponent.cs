using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy;

/// <summary>
/// The energy counter of the top bar. It runs the refill clock: every <see cref="timeRegenEnergy"/> hours after
/// the last refill the balance is filled to 30 in one step, checked when it starts and once a second after.
/// </summary>
public sealed class EnergyComponent : Component
{
    public int timeRegenEnergy = EnergyClock.RegenHours;
    public Label energyTxt;
    public Label timeResetEnergy;
    public DateTime lastTimeRegenEnergy;

    Coroutine checking;
    bool inCheck;

    public override void Awake() => NEventManager.AddListener(NGameEvent.ChangeEnergy, OnChangeEnergy);

    public override void OnDestroy() => NEventManager.RemoveListener(NGameEvent.ChangeEnergy, OnChangeEnergy);

    public override void OnEnable() => checking = StartCoroutine(IECheckEverySecond());

    /// <summary>A change of balance refreshes the counter and restarts the once-a-second check from this moment.</summary>
    void OnChangeEnergy()
    {
        ShowBalance();
        // A refill raises the event itself, before its stamp is written: that one is the check's own.
        if (inCheck || !isActiveAndEnabled) return;
        if (checking != null) StopCoroutine(checking);
        CheckRefill();
        checking = StartCoroutine(IECheckEverySecond());
    }

    public override void Start()
    {
        CheckRefill();
        ShowBalance();
    }

    // Real seconds: the countdown is wall-clock time.
    IEnumerator IECheckEverySecond()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            CheckRefill();
        }
    }

    public void CheckRefill()
    {
        inCheck = true;
        try { Check(); }
        finally { inCheck = false; }
    }

    void Check()
    {
        var manager = PlayerDataManager.Instance;
        var data = manager.playerData;
        var now = NTime.Now;
        // A refill stamped ahead of the clock (it was set back) is waited for from the stamp.
        lastTimeRegenEnergy = EnergyClock.ReadStamp(data.lastTimeRegenEnergy);
        var remaining = EnergyClock.Remaining(lastTimeRegenEnergy, now, timeRegenEnergy);
        if (remaining <= TimeSpan.Zero)
        {
            data.ResetRegenEnergy();
            manager.SaveData();
            ShowBalance();
            lastTimeRegenEnergy = EnergyClock.ReadStamp(data.lastTimeRegenEnergy);
            remaining = EnergyClock.Remaining(lastTimeRegenEnergy, now, timeRegenEnergy);
        }
        // A full box has nothing to wait for.
        if (timeResetEnergy != null)
            timeResetEnergy.text = data.energy >= PlayerData.MaxEnergy ? EnergyClock.Full : EnergyClock.Countdown(remaining);
    }

    void ShowBalance()
    {
        if (energyTxt != null) energyTxt.text = PlayerDataManager.Instance.playerData.energy + "/" + PlayerData.MaxEnergy;
    }
}
