using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Shop;
using Brimlode.Game.Shell.Talents;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// The walk's visit to the shop's chests and the talents page. One lost battle leaves a new player without keys,
/// mystic gems or the talents page, so the walk hands over what the first days bring (chapter two open, an epic-chest
/// key, ten mystic gems); then the good chest is opened for free after a video, the epic chest with its key, and a
/// talent is rolled.
/// </summary>
public static class ChestTalentWalk
{
    public static readonly string[] Shots = { "14-shop", "15-chest-item", "16-free-wait", "17-epic-item", "18-talent-reveal", "19-talent-bubble" };

    public static IEnumerator Walk(PlayerHands hands)
    {
        var manager = PlayerDataManager.Instance;
        manager.playerData.UnlockChapter(2);
        manager.playerData.ChangeKeyChestTwo(1);
        manager.playerData.ChangeMysticGem(10);
        manager.SaveData();
        var locks = new List<BTNCheckLock>();
        World.FindObjectsOfType(locks);
        foreach (var check in locks) check.Refresh();

        // The last visit may leave its popup up: close it with its own X.
        var fuse = PopupController.Instance.Get(PopupName.Fuse);
        if (fuse != null && fuse.IsOpen) yield return hands.Click("X", fuse.gameObject);
        yield return hands.Click(TabButton.Of(HomePages.Shop));
        yield return hands.Wait(1.2f);
        yield return hands.Shot(Shots[0]);
        var opening = OpenChestController.Instance.gameObject;
        yield return hands.Click("FREE", World.FindObjectOfType<ChestOneUI>().gameObject);
        yield return hands.Click("Watch");
        yield return hands.Click("Close");
        yield return hands.UntilPressable("Collect", opening, 10f);
        yield return hands.Wait(0.3f);
        yield return hands.Shot(Shots[1]);
        yield return hands.Click("Collect", opening);
        // The free one taken, the good chest counts down to the next and offers itself for gems meanwhile.
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[2]);
        yield return hands.Click("OPEN", World.FindObjectOfType<ChestTwoUI>().gameObject);
        yield return hands.UntilPressable("Collect", opening, 10f);
        yield return hands.Wait(0.3f);
        yield return hands.Shot(Shots[3]);
        yield return hands.Click("Collect", opening);

        yield return hands.Click(TabButton.Of(HomePages.Talents));
        yield return hands.Wait(1f);
        var talents = SelectTalentController.Instance;
        yield return hands.Click("UPGRADE", talents.gameObject);
        yield return hands.Wait(1f);
        yield return hands.Shot(Shots[4]);
        yield return hands.Until(() => !talents.isRandoming, "the talent's reveal", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[5]);
    }
}
