/*
 * Checks the static links through which the profile reaches the rest of the game, both when read
 * one by one and in the check made at boot. Each test starts from a fresh engine, with on-demand
 * building off and an empty store, so no link has a provider until the test creates one. Calling
 * ItemDataManager.GetOrCreate supplies some of the links, and the later tests build on that.
 * Dispose resets the engine loop so that nothing carries over to the next test.
 */
using System.Reflection;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

/// <summary>As in the game: an entry of the profile's links that nothing provides is an error, never a quiet 0 or null.</summary>
public sealed class ProfileLinksTests : IDisposable
{
    public ProfileLinksTests()
    {
        EngineInstance.StartFresh();
        Managers.BuildOnDemand = false;
        Prefs.Current = new PreferenceStore();
    }

    public void Dispose() => EngineLoop.Reset();

    /// <summary>
    /// This must match what ProfileLinks.Unlinked reports on a fresh start; a new link left out
    /// here fails the boot test.
    /// </summary>
    static readonly string[] Entries =
    {
        nameof(ProfileLinks.CurrentEvent), nameof(ProfileLinks.LogAnalyticsEvent), nameof(ProfileLinks.UpdateLeaderBoardWatchAds),
        nameof(ProfileLinks.GetTodaySaleItem), nameof(ProfileLinks.GetTodaySaleScroll), nameof(ProfileLinks.GetTotalAttackingPercent),
        nameof(ProfileLinks.GetTotalInceaseHPPercent), nameof(ProfileLinks.GetItemBase), nameof(ProfileLinks.DeviceUniqueIdentifier),
    };

    public static TheoryData<string> EveryEntry() => new(Entries);

    [Theory]
    [MemberData(nameof(EveryEntry))]
    public void An_entry_nothing_provides_is_an_error_naming_it_when_asked(string entry)
    {
        // The getter runs through reflection, which wraps its exception in a
        // TargetInvocationException, so the real error is the inner one.
        var asked = Assert.Throws<TargetInvocationException>(() => typeof(ProfileLinks).GetProperty(entry).GetValue(null));

        var error = Assert.IsType<InvalidOperationException>(asked.InnerException);
        Assert.Contains(entry, error.Message);
    }

    [Fact]
    public void The_check_at_boot_names_every_entry_nothing_provides()
    {
        // Both sides are sorted because the comparison heeds order and the order of Unlinked
        // doesn't matter here.
        Assert.Equal(Entries.Order(), ProfileLinks.Unlinked().Order());

        ItemDataManager.GetOrCreate();

        // The catalogue fills some links but not CurrentEvent, so the check still throws, and its
        // message must leave out those now filled.
        var error = Assert.Throws<InvalidOperationException>(ProfileLinks.CheckAllLinked);
        Assert.Contains(nameof(ProfileLinks.CurrentEvent), error.Message);
        Assert.DoesNotContain(nameof(ProfileLinks.GetItemBase), error.Message);
        Assert.DoesNotContain(nameof(ProfileLinks.GetTotalAttackingPercent), error.Message);
    }

    [Fact]
    public void Worn_equipment_s_attack_percent_counts_with_no_battle_or_inventory_page_open()
    {
        var catalogue = ItemDataManager.GetOrCreate();
        var weapon = new WeaponData { itemName = ItemName.Weapon1, baseATK = 100, rareSkill = ItemSkill.Attack10 };
        // Put at the front, ahead of any entry the catalogue already holds.
        catalogue.listWeaponData.Insert(0, weapon);
        var profile = PlayerDataManager.GetOrCreate();
        // The item is Rare and worn, so the weapon's rareSkill, Attack10, applies: 10 percent
        // attack and 0 percent hit points.
        profile.playerData.inventoryData.listItem.Add(new MItem { itemType = ItemType.Weapon, itemName = ItemName.Weapon1, itemRarity = Rarity.Rare, isEquip = true });

        Assert.Equal(10, ProfileLinks.GetTotalAttackingPercent());
        Assert.Equal(0, ProfileLinks.GetTotalInceaseHPPercent());
    }
}
