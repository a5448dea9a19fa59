/*
 * Covers what a player can store about themselves and what others may read of it. Tests write
 * entries through UpdatePlayerDataAsync and read them back either in full with GetPlayerDataAsync
 * or as the public view with GetPublicPlayerAsync. The refusal tests also check the kind of error,
 * and for entries the reason and that the player's data is still empty.
 */
using Brimlode.Backend;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class PlayerDataTests
{
    /// <summary>
    /// Mixes key casing, numbers and nested objects, and is compared as plain text, so storing it
    /// with reordered keys or changed casing would fail the test.
    /// </summary>
    const string Profile = """{"playerName":"Ana","gold":1200,"Chapters":{"1":{"rounds":10}}}""";

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Entries_come_back_exactly_as_written_and_a_partial_write_keeps_the_rest(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync();

        await scope.Service.UpdatePlayerDataAsync(player, new Dictionary<string, string> { ["PlayerData"] = Profile, ["Level"] = "3" });
        // Sends Level alone: it must replace 3 with 4 and leave PlayerData as the first call
        // stored it.
        await scope.Service.UpdatePlayerDataAsync(player, new Dictionary<string, string> { ["Level"] = "4" });

        var data = await scope.Service.GetPlayerDataAsync(player);
        Assert.Equal(Profile, data["PlayerData"]);
        Assert.Equal("4", data["Level"]);
        // A player who has written nothing reads back an empty dictionary, not null and not
        // another player's entries.
        Assert.Empty(await scope.Service.GetPlayerDataAsync(await scope.NewPlayerAsync()));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task The_public_view_has_name_level_and_statistics_but_no_ids_or_profile(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        // The spaces around the name are deliberate: the view below must show it trimmed to "Ana".
        var player = await scope.NewPlayerAsync("  Ana  ");
        await scope.Service.UpdatePlayerDataAsync(player, new Dictionary<string, string> { ["PlayerData"] = Profile, ["Level"] = "7" });
        await scope.Service.UpdateStatisticsAsync(player, new Dictionary<string, long> { ["TopStage"] = 5 });

        var view = await scope.Service.GetPublicPlayerAsync(player);

        Assert.Equal("Ana", view.DisplayName);
        Assert.Equal(7, view.Level);
        Assert.Equal(5, view.Statistics["TopStage"]);
        // This statistic was not written for the player, yet the view lists it as 0, so a reader
        // needs no check for a missing key.
        Assert.Equal(0, view.Statistics["TopWatchAdsToday"]);
        // No player was created with this id, so the lookup must fail with NotFound instead of
        // returning an empty view.
        var refused = await Assert.ThrowsAsync<BackendException>(() => scope.Service.GetPublicPlayerAsync("0000000000000000"));
        Assert.Equal(BackendError.NotFound, refused.Error);
    }

    /// <summary>
    /// The third column is a fragment the error message must contain, which ties a refusal to its
    /// cause. The oversized profile is well-formed JSON of 100,009 characters, so its length is
    /// what gets it refused. The level 100001 is a whole number but too large, and shares the
    /// message of the malformed ones.
    /// </summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { "Coins", "5", "Unknown player data entry" },
        { "PlayerData", "{not json", "JSON object" },
        { "PlayerData", "[1,2]", "JSON object" },
        { "PlayerData", "{\"a\":\"" + new string('x', 100_001) + "\"}", "longer than" },
        { "Level", "-1", "whole number" },
        { "Level", "3.5", "whole number" },
        { "Level", "ten", "whole number" },
        { "Level", "100001", "whole number" },
        { "Level", null, "must be a string" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public async Task A_bad_entry_is_refused_with_a_reason_and_nothing_is_written(string key, string value, string reason)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();

        // A valid Level goes along with the bad entry, so the empty read below shows that the good
        // half was not stored either. When the key is itself Level, the indexer replaces "2" with
        // the bad value and a single entry is sent.
        var refused = await Assert.ThrowsAsync<BackendException>(() =>
            scope.Service.UpdatePlayerDataAsync(player, new Dictionary<string, string> { ["Level"] = "2", [key] = value }));

        Assert.Equal(BackendError.InvalidInput, refused.Error);
        Assert.Contains(reason, refused.Message);
        Assert.Empty(await scope.Service.GetPlayerDataAsync(player));
    }

    /// <summary>
    /// The cases are an empty name, one of spaces alone, one holding a tab character, and one of 52
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("tab\there")]
    [InlineData("a name that runs on well past the thirty-two letters")]
    public async Task A_bad_display_name_is_refused(string name)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();
        await Refusal.AssertAsync(BackendError.InvalidInput, () => scope.Service.SetDisplayNameAsync(player, name));
    }
}
