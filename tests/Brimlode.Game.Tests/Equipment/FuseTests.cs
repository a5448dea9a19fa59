/*
 * Covers fusing three matching items into one of the next rarity, both directly and through the
 * selection behind the fuse screen. ItemFusion.Fuse checks the three copies, replaces them in the
 * profile, counts the fusion and saves. FuseSelection holds the list and three slots, locks what
 * does not match the first choice, and offers the preview and the fuse itself. The profile and the
 * Saved read-back come from EquipmentTestBase.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Equipment;

public sealed class FuseTests : EquipmentTestBase
{
    /// <summary>
    /// Own adds each copy to the profile, so these are three separate owned objects with the same
    /// values.
    /// </summary>
    MItem[] Copies(Rarity rarity, int level, ItemName name = ItemName.Cloth1, ItemType type = ItemType.Cloth)
        => new[] { Own(name, type, rarity, level), Own(name, type, rarity, level), Own(name, type, rarity, level) };

    [Theory]
    [InlineData(Rarity.Normal, 1, Rarity.Good, 1)]
    [InlineData(Rarity.Good, 5, Rarity.Rare, 8)]
    [InlineData(Rarity.Epic, 30, Rarity.Mythic, 30)]
    public void Three_copies_become_one_of_the_next_rarity_at_the_level_their_scrolls_pay_for(Rarity rarity, int level, Rarity next, int nextLevel)
    {
        // The result's level is neither copied nor summed: three copies at level 5 give level 8,
        // while copies at level 1, never upgraded, give level 1 again.
        var c = Copies(rarity, level);
        var result = ItemFusion.Fuse(Profile, c[0], c[1], c[2]);

        Assert.Equal((ItemName.Cloth1, next, nextLevel), (result.itemName, result.itemRarity, result.itemLevel));
        // The list holds the result and nothing else, so all three copies are gone.
        Assert.Equal(new[] { result }, Profile.inventoryData.listItem);
    }

    [Fact]
    public void A_worn_copy_makes_the_result_worn_and_the_fusion_is_counted_and_saved()
    {
        var c = Copies(Rarity.Good, 5);
        // A bystander that the fusion must leave alone; with the result it makes the two items
        // counted in the save.
        Own(ItemName.Cloth2, ItemType.Cloth);
        // The middle copy is worn, so the result cannot get its wear just by taking over the first
        // copy's flag.
        Profile.inventoryData.EquipItem(c[1]);

        var result = ItemFusion.Fuse(Profile, c[0], c[1], c[2]);

        Assert.True(result.isEquip);
        Assert.Single(Profile.inventoryData.GetListItemEquiped());
        // The test does not save anything itself, so what is read back here was written by Fuse.
        var saved = Saved();
        Assert.Equal(2, saved.inventoryData.listItem.Count);
        Assert.Contains(saved.inventoryData.listItem, i => i.isEquip && i.itemRarity == Rarity.Rare && i.itemLevel == 8);
        Assert.Equal((1, 1), (saved.totalFuseItem, saved.dailyQuest.dailyQuestTarget.fuseItem));
    }

    public static TheoryData<string> Refusals => new() { "same copy twice", "not owned", "other rarity", "other item", "legendary" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Fusing_anything_but_three_owned_matching_copies_changes_nothing(string what)
    {
        var c = Copies(what == "legendary" ? Rarity.Legendary : Rarity.Rare, 3);
        // "legendary" has no case because Copies already made the set: three owned, matching items
        // refused for their rarity alone.
        switch (what)
        {
            // One object in two slots would otherwise pay for two copies.
            case "same copy twice": c[2] = c[1]; break;
            // It has the same values as the owned copies but was not added to the profile, so
            // matching values are not enough to count as owned.
            case "not owned": c[2] = new MItem(ItemName.Cloth1, ItemType.Cloth, Rarity.Rare, 3, false); break;
            case "other rarity": c[2].itemRarity = Rarity.Epic; break;
            case "other item": c[2].itemName = ItemName.Cloth2; break;
        }
        // Taken after the tampering above, so a difference can only come from Fuse.
        var before = PlayerDataStore.ToJson(Profile);

        Assert.Null(ItemFusion.Fuse(Profile, c[0], c[1], c[2]));
        Assert.Equal(before, PlayerDataStore.ToJson(Profile));
    }

    [Fact]
    public void A_double_press_on_fuse_fuses_once()
    {
        var c = Copies(Rarity.Normal, 2);
        // A second full set stays in the inventory, so the second press is not refused for lack of
        // copies.
        Copies(Rarity.Normal, 2);
        var selection = new FuseSelection();
        selection.Setup(Profile);
        foreach (var copy in c) selection.Choose(copy);

        Assert.NotNull(selection.Fuse());
        Assert.Null(selection.Fuse());
        // Six copies minus three plus the result leaves four; a second fusion would have left two.
        Assert.Equal(4, Profile.inventoryData.listItem.Count);
        Assert.Equal(1, Profile.totalFuseItem);
    }

    [Fact]
    public void Choosing_a_first_copy_locks_everything_else_and_lifts_its_matches_to_the_top()
    {
        var otherRarity = Own(ItemName.Cloth1, ItemType.Cloth, Rarity.Epic);
        var a = Own(ItemName.Cloth1, ItemType.Cloth, Rarity.Rare, 4);
        var wand = Own(ItemName.Weapon1, ItemType.Weapon, Rarity.Rare);
        var b = Own(ItemName.Cloth1, ItemType.Cloth, Rarity.Rare, 2);
        var legendary = Own(ItemName.Ring1, ItemType.Ring, Rarity.Legendary);
        var selection = new FuseSelection();
        selection.Setup(Profile);

        // Refused even as the first choice, when nothing is locked yet.
        Assert.False(selection.Choose(legendary));
        Assert.True(selection.Choose(b));

        // Sorted by name the list was Ring1, the Epic Cloth1, a, b, the wand; each match in turn went to the top.
        Assert.Equal(new[] { b, a, legendary, otherRarity, wand }, selection.listItem);
        // A match needs the same name and the same rarity. Level does not matter: the copy at
        // level 4 stays open beside the chosen one at level 2.
        Assert.True(selection.IsLocked(otherRarity) && selection.IsLocked(wand) && !selection.IsLocked(a));
        Assert.False(selection.Choose(wand));
        // An item already sitting in a slot cannot be chosen a second time.
        Assert.False(selection.Choose(b));
    }

    [Fact]
    public void Taking_back_the_second_keeps_the_first_and_third_and_taking_back_the_first_starts_over()
    {
        var c = Copies(Rarity.Good, 1);
        var fourth = Own(ItemName.Cloth1, ItemType.Cloth, Rarity.Good);
        var selection = new FuseSelection();
        selection.Setup(Profile);
        foreach (var copy in c) selection.Choose(copy);
        // The fourth copy matches, but all three slots are taken.
        Assert.False(selection.Choose(fourth));

        // Slots are numbered from 1, and the others do not move up to close the gap.
        selection.TakeBack(2);
        Assert.Equal((c[0], (MItem)null, c[2]), (selection.item1, selection.item2, selection.item3));
        // The next choice goes into the empty middle slot.
        Assert.True(selection.Choose(fourth));
        Assert.Same(fourth, selection.item2);

        // The first copy decides what matches, so taking it back empties the other slots too and
        // lifts the locks.
        selection.TakeBack(1);
        Assert.True(selection.item1 == null && selection.item2 == null && selection.item3 == null);
        Assert.False(selection.IsLocked(fourth));
    }

    [Fact]
    public void Equipping_upgrading_recycling_and_fusing_all_read_back_from_the_save_exactly()
    {
        var c = Copies(Rarity.Normal, 3);
        var ring = Own(ItemName.Ring2, ItemType.Ring, Rarity.Epic, 4);
        Profile.gold = 5000;
        Profile.scrollRing = 10;
        Profile.inventoryData.EquipItem(ring);
        // Saves the setup and the equipping; the three operations below get no further SaveData
        // call from the test.
        manager.SaveData();
        ItemUpgrade.UpgradeItem(Profile, ring);
        ItemRecycle.Recycle(Profile, c[0]);
        ItemFusion.Fuse(Profile, c[0], c[1], c[2]);

        // The live profile is compared with the stored one after a full parse, so a change that
        // was not saved, or a field lost on the way, shows up as different text.
        Assert.Equal(PlayerDataStore.ToJson(Profile), PlayerDataStore.ToJson(Saved()));
    }

    [Fact]
    public void The_preview_shows_strength_now_and_after_both_caps_and_the_next_rarity_skill()
    {
        var c = Copies(Rarity.Good, 5, ItemName.Weapon1, ItemType.Weapon);
        var selection = new FuseSelection();
        selection.Setup(Profile);
        foreach (var copy in c) selection.Choose(copy);

        // The per-level gain counts levels above the first: 4 at level 5 and 7 at level 8, hence
        // 60 + 48 = 108 now and 90 + 105 = 195 after. The caps of 15 and 20 belong to Good and
        // Rare.
        var preview = selection.Preview();

        // Oak Wand, base 30: Good level 5 gives 30×2 + 12×4; Rare level 8 gives 30×3 + 15×7.
        Assert.Equal((true, 108, 195, 15, 20, 8), (preview.isAttack, preview.valueNow, preview.valueNext, preview.maxLevelNow, preview.maxLevelNext, preview.nextLevel));
        Assert.Contains("+5%", preview.nextSkill);
    }
}
