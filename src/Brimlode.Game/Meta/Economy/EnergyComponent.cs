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

    public override void Awake() => NEventManager.AddListener(NGameEvent.ChangeEnergy, ShowBalance);

    public override void OnDestroy() => NEventManager.RemoveListener(NGameEvent.ChangeEnergy, ShowBalance);

    public override void OnEnable() => StartCoroutine(IECheckEverySecond());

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
        var manager = PlayerDataManager.Instance;
        var data = manager.playerData;
        var now = NTime.Now;
        lastTimeRegenEnergy = EnergyClock.ReadStamp(data.lastTimeRegenEnergy);
        if (EnergyClock.IsInFuture(lastTimeRegenEnergy, now))
        {
            // The device clock went back: restart the wait from now instead of making the player wait the gap too.
            lastTimeRegenEnergy = now;
            data.lastTimeRegenEnergy = NTime.ToStamp(now);
            manager.SaveData();
        }
        var remaining = EnergyClock.Remaining(lastTimeRegenEnergy, now, timeRegenEnergy);
        if (remaining <= TimeSpan.Zero)
        {
            data.ResetRegenEnergy();
            manager.SaveData();
            ShowBalance();
            lastTimeRegenEnergy = EnergyClock.ReadStamp(data.lastTimeRegenEnergy);
            remaining = EnergyClock.Remaining(lastTimeRegenEnergy, now, timeRegenEnergy);
        }
        if (timeResetEnergy != null) timeResetEnergy.text = EnergyClock.Countdown(remaining);
    }

    void ShowBalance()
    {
        if (energyTxt != null) energyTxt.text = PlayerDataManager.Instance.playerData.energy + "/" + PlayerData.MaxEnergy;
    }
}
