/*
 * Presses through three bot-played battles and then the quests page by yielding nested iterators
 * to PlayerHands, which runs a yielded step to its end before resuming the one that asked for it.
 * The battles come first because the claims afterwards need the progress they bring. MainQuest,
 * Daily, Pass and Event run in turn from the quests page, and each closes its own popup so that
 * the next card can be pressed. A wait that times out, or an explicit Fail, empties the script, so
 * nothing after it runs.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Dev;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Quests;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// The walk's second half: three more battles from the start button, played on fast by the bot, as a new player's
/// first evening goes; then the quests page, where one of each is claimed: a main quest, a daily mission and its first
/// chest, a battle-pass reward, an event task and an exchange.
/// </summary>
public sealed class QuestsWalk
{
    /// <summary>
    /// The steps pick these names by index, so a name inserted in the middle shifts the shots after
    /// it.
    /// </summary>
    public static readonly string[] Shots = { "20-quests", "21-main-quest", "22-daily", "23-pass", "24-event-task", "25-exchange" };
    const int Battles = 3, FastForward = 16;

    readonly PlayerHands hands;

    public QuestsWalk(PlayerHands hands) => this.hands = hands;

    /// <summary>
    /// Read afresh on each use, so a wait's condition notices the scene change; a name stored once
    /// would stay the old one.
    /// </summary>
    static string Scene => SceneManager.GetActiveScene().name;

    public IEnumerator Walk()
    {
        yield return CloseWhatIsOpen();
        yield return hands.Click(TabButton.Of(HomePages.Battle));
        yield return hands.Wait(1f);
        for (int battle = 0; battle < Battles; battle++) yield return BotBattle();

        yield return hands.Click(TabButton.Of(HomePages.Quests));
        yield return hands.Wait(1.5f);
        yield return hands.Shot(Shots[0]);

        yield return MainQuest();
        yield return Daily();
        yield return Pass();
        yield return Event();
    }

    IEnumerator BotBattle()
    {
        yield return hands.Click("START");
        yield return hands.Until(() => Scene == BattleScene.Name, "a battle from the start button", 10f);
        var bot = new GameObject("AutoplayBot").AddComponent<AutoplayBot>();
        // Without a seed option the bot gets 0. The seed is set before the next yield, so the host
        // has run no further engine step by then.
        bot.seed = GameApp.Options.seed ?? 0;
        // The limit is game time, not frames: at 16 steps of 1/60 s per drawn frame, 1800 s pass
        // in about 6750 frames. Until goes back to one step per frame once the battle ends.
        yield return hands.Until(() => GameOverController.Instance.isShow, "the battle's end", 1800f, FastForward);
        var result = GameOverController.Instance.gameObject;
        // Searched inside the result screen, so another button named Home elsewhere can't be taken
        // instead.
        yield return hands.Click("Home", result);
        yield return hands.Until(() => Scene == "Home", "home after the result", 10f);
        yield return hands.Wait(1f);
    }

    IEnumerator MainQuest()
    {
        yield return hands.Click(QuestsPage.MainCard);
        var popup = (PopupQuest)PopupController.Instance.Get(PopupName.Quest);
        yield return hands.Until(() => popup.IsOpen, "the main quests", 5f);
        yield return hands.Wait(0.5f);
        // Complete quests lead the list.
        var top = popup.mainQuestUI.questContentUI.content.transform.GetChild(0).gameObject.GetComponent<QuestUI>();
        yield return hands.Click(top.claimBtn);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[1]);
        // Esc closes the popup opened last, as on a desk.
        yield return hands.Press(Brimlode.Engine.Input.Key.Escape);
        yield return hands.Until(() => !popup.IsOpen, "Esc to close the main quests", 2f);
    }

    IEnumerator Daily()
    {
        yield return hands.Click(QuestsPage.DailyCard);
        var daily = DailyQuestController.Instance;
        yield return hands.Until(() => daily.popup.IsOpen, "the daily quests", 5f);
        yield return hands.Wait(0.5f);
        var row = daily.dailyQuestUI.Find(r => r.CheckRewardAvailable());
        // Fail empties the script but doesn't leave this method; without the yield break the next
        // line would use the null row.
        if (row == null) { hands.Fail("no daily mission to claim after five battles"); yield break; }
        yield return hands.Click(row.claimBtn);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[2]);
        yield return Collect();
        // The first reward was collected above, since a button covered by something else doesn't
        // count as pressable.
        yield return hands.Click(daily.listBTNReward[0]);
        yield return Collect();
        yield return Close(daily.popup);
    }

    IEnumerator Pass()
    {
        yield return hands.Click(QuestsPage.PassCard);
        var pass = (BattlePassController)PopupController.Instance.Get(PopupName.BattlePass);
        yield return hands.Until(() => pass.IsOpen, "the battle pass", 5f);
        yield return hands.Wait(0.5f);
        // Takes the first reward in list order whose state is Unlock, or null if there is none.
        var slot = pass.listItem.SelectMany(i => i.listBattlePassReward).FirstOrDefault(s => s.status == RewardState.Unlock);
        if (slot == null) { hands.Fail("no battle-pass reward to claim after five battles"); yield break; }
        yield return hands.Click(slot.GetComponent<Button>());
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[3]);
        yield return Collect();
        yield return Close(pass);
    }

    IEnumerator Event()
    {
        yield return hands.Click(QuestsPage.EventCard);
        var popup = (PopupEventController)PopupController.Instance.Get(PopupName.PopupEvent);
        yield return hands.Until(() => popup.IsOpen, "the event", 5f);
        yield return hands.Wait(0.5f);
        var events = popup.gameEventController;
        // Fetched before the claim and read again for the exchange, so that check relies on the
        // claim updating this same object.
        var record = EventBook.Record(PlayerDataManager.Instance.playerData, events.eventName);
        var task = events.listTask.Find(t => EventBook.StateOf(record, t.eventData) == MissionState.Available);
        if (task == null) { hands.Fail("no event task to claim after five battles"); yield break; }
        yield return hands.Click(task.claimBtn);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[4]);

        yield return hands.Click(PopupEventController.ExchangeTab, popup.gameObject);
        yield return hands.Wait(0.4f);
        // The first entry with stock left and a price within the balance, not the cheapest: with a
        // rewardQty of 30, a price of 30 passes and 31 doesn't.
        var exchange = events.listReward.Find(r => EventBook.Left(record, r.rewardEventData) > 0 && r.rewardEventData.rewardEventRequire <= record.rewardQty);
        if (exchange == null) { hands.Fail("nothing in the exchange the claimed shells can buy"); yield break; }
        yield return hands.Click(exchange.btnGet);
        yield return hands.Wait(0.6f);
        yield return hands.Shot(Shots[5]);
        yield return Collect();
        yield return Close(popup);
    }

    /// <summary>Whatever the walk left open before (a result to acknowledge) is closed as a player would: OK, else X.</summary>
    IEnumerator CloseWhatIsOpen()
    {
        var open = new List<Popup>();
        World.FindObjectsOfType(open);
        // The filter runs as the loop reaches a popup, so one that closed along with an earlier
        // one is skipped.
        foreach (var popup in open.Where(p => p.IsOpen))
        {
            var buttons = new List<Button>();
            popup.gameObject.GetComponentsInChildren(buttons);
            // An OK button that exists but is inactive doesn't count, and X is pressed instead.
            string name = buttons.Any(b => b.gameObject.name == "OK" && b.isActiveAndEnabled) ? "OK" : "X";
            yield return hands.Click(name, popup.gameObject);
            yield return hands.Until(() => !popup.IsOpen, "the popup to close", 2f);
        }
    }

    IEnumerator Close(Popup popup)
    {
        yield return hands.Click("X", popup.gameObject);
        yield return hands.Until(() => !popup.IsOpen, "the popup to close", 2f);
    }

    IEnumerator Collect()
    {
        // Not tied to a popup: it presses the first button named Collect that is on top, whichever
        // reward screen shows it.
        yield return hands.Click("Collect");
        yield return hands.Wait(0.3f);
    }
}
