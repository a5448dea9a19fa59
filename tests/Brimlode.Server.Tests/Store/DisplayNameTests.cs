/*
 * Sets display names through a service over a fresh database and checks what is kept, refused or
 * hidden. Two tables feed the theories: names that must come back unchanged, and names paired with
 * a word the refusal message must contain. Two further tests run on each engine: one bounds the
 * size of a full leaderboard, the other plants a bad name by SQL and checks that reads hide it.
 * Each test makes its scope first, then a player, since a name is set on an existing player.
 */
using System.Text.Json;
using Brimlode.Backend;
using Brimlode.Backend.Rules;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class DisplayNameTests
{
    /// <summary>
    /// Several entries sit right at a limit, and RefusedNames holds the neighbour just past it:
    /// three stacked accents here and four there, MaxTextElements letters here and one more there.
    /// </summary>
    public static TheoryData<string> KeptNames => new()
    {
        "Ana",
        "Zoë the Brave",
        "Z\u0301\u0302\u0303",                                   // three accents stacked on one letter
        "\U0001F468\u200D\U0001F469\u200D\U0001F467 family",     // joiners inside one emoji
        "\U0001F44D\U0001F3FD",                                   // an emoji with a skin tone
        "黒い玉の王様",
        new string('a', DisplayNames.MaxTextElements),
        string.Concat(Enumerable.Repeat("\U0001F600", DisplayNames.MaxTextElements)),   // 32 emoji, 128 bytes
    };

    [Theory]
    [MemberData(nameof(KeptNames))]
    public async Task A_name_within_the_rules_is_kept_as_sent(string name)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();

        // Checks both the returned name and the one read back, so neither the answer nor the
        // stored value may be trimmed or normalized.
        Assert.Equal(name, await scope.Service.SetDisplayNameAsync(player, name));
        Assert.Equal(name, (await scope.Service.GetPublicPlayerAsync(player)).DisplayName);
    }

    /// <summary>
    /// The second value pins which rule refuses the name. Seventeen skin-toned thumbs are only 17
    /// text elements but 17 × 8 = 136 UTF-8 bytes, above the 128 that KeptNames allows, so the
    /// reason is bytes. The first entry breaks the accent rule too, yet must be refused for its
    /// bytes.
    /// </summary>
    public static TheoryData<string, string> RefusedNames => new()
    {
        { "Z" + new string('\u0301', 120_000), "bytes" },
        { "Z\u0301\u0302\u0303\u0304", "accents" },
        { new string('a', DisplayNames.MaxTextElements + 1), "characters" },
        { string.Concat(Enumerable.Repeat("\U0001F44D\U0001F3FD", 17)), "bytes" },
        { "\u202EanA", "formatting" },                    // right-to-left override
        { "Ana\u2066x\u2069", "formatting" },              // bidirectional isolates
        { "A\u200Bna", "formatting" },                    // zero-width space
        { "An\u00ADa", "formatting" },                    // soft hyphen
        { "\u200DAna", "joiner" },
        { "Ana\u200D", "joiner" },
        { "Ana \u200D Bo", "joiner" },
        { "line\nbreak", "control" },
        { "Ana\uE000", "cannot be shown" },               // private use
        { "Ana\u2028Bo", "cannot be shown" },             // line separator
        { "   ", "empty" },
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public async Task A_name_that_is_too_long_or_hides_or_reorders_text_is_refused_and_says_why(string name, string reason)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();

        var refused = await Assert.ThrowsAsync<BackendException>(() => scope.Service.SetDisplayNameAsync(player, name));

        Assert.Equal(BackendError.InvalidInput, refused.Error);
        Assert.Contains(reason, refused.Message);
        // Keeps the message from echoing the whole name, which in the first case is 120,001
        // characters long.
        Assert.True(refused.Message.Length < 200);
    }

    // Only the embedded backend can be handed such a string; the server refuses it while reading the JSON.
    [Fact]
    public async Task A_name_with_a_lone_surrogate_is_refused()
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        // The string ends in the high half of a surrogate pair with no low half after it.
        var refused = await Assert.ThrowsAsync<BackendException>(async () => await scope.Service.SetDisplayNameAsync(await scope.NewPlayerAsync(), "Ana\uD800"));
        Assert.Contains("not valid Unicode", refused.Message);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_full_page_of_the_longest_names_stays_small(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var longest = string.Concat(Enumerable.Repeat("\U0001F600", DisplayNames.MaxTextElements));
        // Five players more than a page holds, so the board has to cut the list. Scores run from 0
        // to 30, and players 31 apart tie.
        await Task.WhenAll(Enumerable.Range(0, BackendService.MaxTop + 5).Select(async i =>
        {
            var player = await scope.NewPlayerAsync(longest);
            await scope.Service.UpdateStatisticsAsync(player, new Dictionary<string, long> { ["TopStage"] = i % 31 });
        }));

        var board = await scope.Service.GetLeaderboardAsync("TopStage", BackendService.MaxTop);

        Assert.Equal(BackendService.MaxTop, board.Top.Count);
        // Each name alone takes 32 × 12 = 384 bytes of JSON, so raising MaxTextElements or MaxTop
        // eats into this bound.
        Assert.True(JsonSerializer.SerializeToUtf8Bytes(board, JsonSerializerOptions.Web).Length < 64 * 1024);   // the JSON escapes each emoji as twelve characters
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_name_stored_before_the_rules_is_shown_as_no_name(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync("Ana");
        await scope.Service.UpdateStatisticsAsync(player, new Dictionary<string, long> { ["TopStage"] = 3 });
        // Goes past the service, which would refuse this name. C# turns the escape into the real
        // override character before the SQL is sent.
        await scope.Database.ExecuteAsync($"UPDATE accounts SET display_name = '\u202Eoknahs' WHERE player_id = '{player}'");

        // As the only player with a score, the caller appears both in Top and as Me, so one call
        // covers both places a name is shown.
        var board = await scope.Service.GetLeaderboardAsync("TopStage", callerPlayerId: player);

        Assert.Null(board.Top[0].DisplayName);
        Assert.Null(board.Me.DisplayName);
        Assert.Null((await scope.Service.GetPublicPlayerAsync(player)).DisplayName);
    }
}
