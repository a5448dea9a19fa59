/*
 * Plays one wand through equip, upgrade, recycle and fusion by pressing the real interface,
 * yielding each press, wait and screenshot to the PlayerHands it is given. NewPlayerWalk yields
 * this routine once home is showing again after the first battle result, and ChestTalentWalk
 * follows it. The steps depend on their order, since each starts from the popup and the wand level
 * the one before left. Progress is read from the same wand objects handed to the profile, not from
 * text on screen.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Equipment;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// The walk's visit to the Equipment page: the player is handed three Oak Wands, gold and Wand Stones (as their first
/// chests would give them), opens the page by its tab, wears a wand, opens it again by the keys, upgrades it,
/// recycles it and fuses the three.
/// </summary>
public static class EquipmentWalk
{
    /// <summary>
    /// Walk picks these by index, 0 to 6, and NewPlayerWalk joins them after its own six, so the
    /// numbering runs on from 06.
    /// </summary>
    public static readonly string[] Shots = { "07-inventory", "08-item", "09-equipped", "10-upgraded", "11-recycle", "12-fuse", "13-fused" };

    public static IEnumerator Walk(PlayerHands hands)
    {
        var profile = PlayerDataManager.Instance.playerData;
        // The first wand starts at level 3 so that it can be told from the others and has levels
        // to lose: upgrading makes it 4, recycling 1, level with the other two before the fusion.
        var wands = new[]
        {
            new MItem(ItemName.Weapon1, ItemType.Weapon, Rarity.Normal, 3, false),
            new MItem(ItemName.Weapon1, ItemType.Weapon, Rarity.Normal, 1, false),
            new MItem(ItemName.Weapon1, ItemType.Weapon, Rarity.Normal, 1, false),
        };
        foreach (var wand in wands) profile.AddItem(wand);
        profile.ChangeGold(2000);
        profile.ChangeScroll(10, ItemType.Weapon);

        yield return hands.Click(TabButton.Of(InventoryPage.Page));
        yield return hands.Wait(0.8f);
        yield return hands.Shot(Shots[0]);

        var inventory = InventoryUI.Instance;
        var popup = (PopupItemInfor)PopupController.Instance.Get(PopupName.ItemInfor);
        // First throws if no grid button holds this wand, so the wands must be in the profile and
        // the page open by now.
        yield return hands.Click(inventory.GridButtons().First(b => b.item == wands[0]).button);
        yield return hands.Until(() => popup.IsOpen, "the item popup", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[1]);
        yield return hands.Click("Equip", popup.gameObject);
        yield return hands.Until(() => !popup.IsOpen && wands[0].isEquip, "the wand worn", 5f);
        // By keys from here: Down rings the first button of the page (the worn wand) and Enter opens it.
        yield return hands.Wait(0.3f);
        yield return hands.Press(Key.Down);
        yield return hands.Wait(0.3f);
        yield return hands.Shot(Shots[2]);
        yield return hands.Press(Key.Enter);
        // Checking currentItem as well proves that the keys opened the worn wand and not another
        // item.
        yield return hands.Until(() => popup.IsOpen && popup.currentItem == wands[0], "the worn wand's popup", 5f);
        yield return hands.Click("Upgrade", popup.gameObject);
        yield return hands.Until(() => wands[0].itemLevel == 4, "the upgrade", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[3]);

        var recycle = PopupController.Instance.Get(PopupName.RecycleItem);
        yield return hands.Click("Recycle", popup.gameObject);
        yield return hands.Until(() => recycle.IsOpen, "the recycle popup", 5f);
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[4]);
        yield return hands.Click("Confirm", recycle.gameObject);
        yield return hands.Until(() => !recycle.IsOpen && wands[0].itemLevel == 1, "the recycle", 5f);

        var fusePopup = PopupController.Instance.Get(PopupName.Fuse);
        yield return hands.Click("Fuse", inventory.gameObject);
        yield return hands.Until(() => fusePopup.IsOpen, "the fuse screen", 5f);
        var fuse = FuseController.Instance;
        foreach (var wand in wands)
        {
            yield return hands.Wait(0.3f);
            // The button is looked up anew for each wand, after the pause, so the search sees the
            // list as it stands after the previous click.
            yield return hands.Click(fuse.listBtnFuse.First(b => b.item == wand).button);
        }
        yield return hands.Wait(0.5f);
        yield return hands.Shot(Shots[5]);
        yield return hands.Click("FuseNow", fusePopup.gameObject);
        yield return hands.Until(() => fuse.closeButtonComplete.isActiveAndEnabled, "the fusion's close button", 5f);
        yield return hands.Wait(0.3f);
        yield return hands.Shot(Shots[6]);
        // Nothing here waits for the fuse screen to close; ChestTalentWalk presses its X if it is
        // still open.
        yield return hands.Click("OK", fusePopup.gameObject);
    }
}
