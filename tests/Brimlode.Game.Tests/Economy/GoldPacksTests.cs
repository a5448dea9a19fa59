/*
 * Checks the gold purchase rule at the exact edge of one pack's price, in memory and on disk, and
 * the rates of the whole price list.
 */
using Brimlode.Game.Meta.Economy.Store;

namespace Brimlode.Game.Tests.Economy;

/// <summary>Buying gold is the rule's call: the gems and the gold change and are saved together, or nothing changes.</summary>
public sealed class GoldPacksTests : EconomyTestBase
{
    [Theory]
    [InlineData(450, true)]
    [InlineData(449, false)]
    public void A_pack_pays_its_gold_for_its_gems_and_saves_or_changes_nothing(int gems, bool bought)
    {
        // The gems are set after this save, so a match on disk below shows that Buy itself has
        // saved.
        SaveToDisk();
        Profile.gem = gems;
        long goldBefore = Profile.gold;
        var pack = GoldPacks.OnSale[1];

        Assert.Equal(bought, GoldPacks.Buy(Profile, pack.gems, pack.gold));

        var expected = bought ? (goldBefore + pack.gold, gems - pack.gems) : (goldBefore, gems);
        Assert.Equal(expected, (Profile.gold, (int)Profile.gem));
        if (bought) Assert.Equal(expected, (OnDisk().gold, (int)OnDisk().gem));
    }

    [Fact]
    public void Bigger_packs_give_more_gold_for_each_gem()
    {
        var perGem = GoldPacks.OnSale.Select(p => (double)p.gold / p.gems).ToList();
        // Sorted order alone would let two packs share a rate; the check for duplicates after it
        // makes the rise strict.
        Assert.Equal(perGem.Order(), perGem);
        Assert.Equal(perGem.Count, perGem.Distinct().Count());
    }
}
