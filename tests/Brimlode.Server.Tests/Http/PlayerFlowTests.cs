/*
 * Walks through what a game client does over HTTP: logging in, storing player data, posting
 * statistics, reading boards and title data, and sending events. Each test starts its own
 * ServerHost, so players and scores do not carry over from one test to another. SignedInAsync
 * supplies a client with a bearer token and the player's id, while a plain CreateClient acts as a
 * caller who is not signed in. Time comes from host.Clock, which a test can move forward by hand.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Backend.Seasons;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

public class PlayerFlowTests
{
    /// <summary>
    /// Holds values that must stay private, device-42 and the gold amount, so the public view test
    /// can search for them.
    /// </summary>
    const string Profile = """{"playerName":"Ana","gold":1200,"deviceId":"device-42"}""";

    [Fact]
    public async Task Logging_in_twice_with_one_custom_id_finds_the_same_player()
    {
        using var host = new ServerHost();
        var client = host.CreateClient();

        var first = await (await client.PostAsJsonAsync("/v1/login", new { customId = "install-7f3a" })).Content.ReadFromJsonAsync<JsonElement>();
        var again = await (await client.PostAsJsonAsync("/v1/login", new { customId = "install-7f3a" })).Content.ReadFromJsonAsync<JsonElement>();

        Assert.True(first.GetProperty("created").GetBoolean());
        Assert.False(again.GetProperty("created").GetBoolean());
        Assert.Equal(first.GetProperty("playerId").GetString(), again.GetProperty("playerId").GetString());
        // Each login hands out a new token, so the player id and not the token is what identifies
        // a player across logins.
        Assert.NotEqual(first.GetProperty("token").GetString(), again.GetProperty("token").GetString());
        // The game's timers go by the server's time once it has logged in.
        Assert.Equal(host.Clock.GetUtcNow(), first.GetProperty("serverTime").GetDateTimeOffset());
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/health")).StatusCode);
    }

    [Fact]
    public async Task The_owner_reads_back_the_data_as_written_and_writes_need_a_valid_token()
    {
        using var host = new ServerHost();
        var (client, _) = await host.SignedInAsync();

        // The profile travels as JSON text inside a JSON string. Comparing it exactly below shows
        // that it comes back without being reformatted, and that the level stays a string here.
        var put = await client.PutAsJsonAsync("/v1/players/me/data", new Dictionary<string, string> { ["PlayerData"] = Profile, ["Level"] = "12" });
        var data = await client.GetFromJsonAsync<Dictionary<string, string>>("/v1/players/me/data");

        Assert.Equal(HttpStatusCode.NoContent, put.StatusCode);
        Assert.Equal(Profile, data["PlayerData"]);
        Assert.Equal("12", data["Level"]);

        // Three ways to fail follow: no header, an unknown token, and a good token under the wrong
        // scheme.
        var stranger = host.CreateClient();
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.PutAsJsonAsync("/v1/players/me/data", new Dictionary<string, string> { ["Level"] = "1" })).StatusCode);
        stranger.DefaultRequestHeaders.Add("Authorization", "Bearer not-a-token");
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync("/v1/players/me/data")).StatusCode);
        // The Authorization header holds a single value, so adding a second one without removing
        // the first would throw.
        stranger.DefaultRequestHeaders.Remove("Authorization");
        // The token itself is valid, taken from the signed-in client, so the 401 can only come
        // from the Basic scheme.
        stranger.DefaultRequestHeaders.Add("Authorization", "Basic " + client.DefaultRequestHeaders.Authorization!.Parameter);
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync("/v1/players/me/data")).StatusCode);
    }

    [Fact]
    public async Task The_public_view_shows_name_level_and_statistics_and_no_identifier_or_profile()
    {
        using var host = new ServerHost();
        var (client, playerId) = await host.SignedInAsync("install-secret-7f3a");
        await client.PutAsJsonAsync("/v1/players/me/data", new Dictionary<string, string> { ["PlayerData"] = Profile, ["Level"] = "12" });
        await client.PutAsJsonAsync("/v1/players/me/name", new { displayName = "Ana" });
        await client.PostAsJsonAsync("/v1/players/me/statistics", Stats(("TopStage", 6)));

        // The client is a new one without a token, so this also shows that the public view needs
        // no login.
        var text = await host.CreateClient().GetStringAsync($"/v1/players/{playerId}/public");
        var view = JsonDocument.Parse(text).RootElement;

        // Names are compared in order and in full, so any field added to the public view has to be
        // added here deliberately.
        Assert.Equal(["displayName", "level", "statistics"], view.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Ana", view.GetProperty("displayName").GetString());
        // The level was stored as the string "12" and appears here as a number.
        Assert.Equal(12, view.GetProperty("level").GetInt32());
        Assert.Equal(6, view.GetProperty("statistics").GetProperty("TopStage").GetInt32());
        // Searches the raw text and not the parsed fields, so a private value is found at whatever
        // depth or under whatever name it appears. The player's own id is on the list too,
        // although the caller already sent it in the path.
        foreach (var secret in new[] { playerId, "install-secret-7f3a", "device-42", "gold" }) Assert.DoesNotContain(secret, text);
        Assert.Equal(HttpStatusCode.NotFound, (await host.CreateClient().GetAsync("/v1/players/0000000000000000/public")).StatusCode);
    }

    [Fact]
    public async Task Watched_videos_are_summed_and_each_board_starts_again_with_its_period()
    {
        using var host = new ServerHost();
        var (client, _) = await host.SignedInAsync();
        var video = Stats(("TopWatchAdsAllTime", 1), ("TopWatchAdsMonth", 1), ("TopWatchAdsToday", 1), ("TopWatchAdsWeek", 1));

        await client.PostAsJsonAsync("/v1/players/me/statistics", video);
        await client.PostAsJsonAsync("/v1/players/me/statistics", video);
        // Before the step all four totals stand at 2. The third video makes the all-time and
        // weekly totals 2 + 1 = 3, while the month and the day have started again and show 1. A
        // different start time for the clock would change which boards restart.
        host.Clock.Advance(TimeSpan.FromHours(3));   // past midnight UTC into a new day and month, same week
        var answer = await (await client.PostAsJsonAsync("/v1/players/me/statistics", video)).Content.ReadFromJsonAsync<JsonElement>();

        var statistics = answer.GetProperty("statistics");
        Assert.Equal(3, statistics.GetProperty("TopWatchAdsAllTime").GetInt32());
        Assert.Equal(3, statistics.GetProperty("TopWatchAdsWeek").GetInt32());
        Assert.Equal(1, statistics.GetProperty("TopWatchAdsMonth").GetInt32());
        Assert.Equal(1, statistics.GetProperty("TopWatchAdsToday").GetInt32());
    }

    [Fact]
    public async Task The_leaderboard_gives_the_top_and_the_callers_own_rank()
    {
        using var host = new ServerHost();
        foreach (var (name, stage) in new[] { ("Ana", 4), ("Bo", 9), ("Cy", 7) })
        {
            // Called without an id, SignedInAsync has to give a new player each time. Otherwise
            // the scores would fall on one player and the board would not have four entries.
            var (player, _) = await host.SignedInAsync();
            await player.PutAsJsonAsync("/v1/players/me/name", new { displayName = name });
            await player.PostAsJsonAsync("/v1/players/me/statistics", Stats(("TopStage", stage)));
        }
        var (me, myId) = await host.SignedInAsync();
        // This player never sets a display name and is still ranked and listed.
        await me.PostAsJsonAsync("/v1/players/me/statistics", Stats(("TopStage", 2)));

        // The stages rank as Bo 9, Cy 7, Ana 4, then the caller with 2. Asking for two entries
        // cuts the list after Cy, but the caller's own rank is still counted over the whole board
        // and comes out as 4.
        var board = await me.GetFromJsonAsync<JsonElement>("/v1/leaderboards/TopStage?top=2");
        var anonymous = await host.CreateClient().GetFromJsonAsync<JsonElement>("/v1/leaderboards/TopStage");

        Assert.Equal(["Bo", "Cy"], board.GetProperty("top").EnumerateArray().Select(e => e.GetProperty("displayName").GetString()));
        Assert.Equal(4, board.GetProperty("me").GetProperty("rank").GetInt32());
        Assert.Equal(myId, board.GetProperty("me").GetProperty("playerId").GetString());
        Assert.Equal(4, anonymous.GetProperty("top").GetArrayLength());
        // The field is present with a null value, not left out. GetProperty would throw if it were
        // missing.
        Assert.Equal(JsonValueKind.Null, anonymous.GetProperty("me").ValueKind);
    }

    [Fact]
    public async Task Title_data_carries_the_two_ads_keys_and_takes_values_from_the_servers_settings()
    {
        using var host = new ServerHost(("TitleData:CanShowAds", "false"));

        var data = await host.CreateClient().GetFromJsonAsync<Dictionary<string, string>>("/v1/title-data");

        // The whole dictionary is compared, so a new title key fails here until it is listed.
        // CanShowAds takes the value set above, while ETSShowAds, which has no setting in this
        // test, shows its default of 90. The season calendar is carried as JSON text under its own
        // key.
        Assert.Equal(new Dictionary<string, string> { ["CanShowAds"] = "false", ["ETSShowAds"] = "90", [SeasonCalendar.TitleDataKey] = SeasonCalendar.Generated.ToJson() }, data);
    }

    // Statistic names are sent as they are spelled; an anonymous object would go out in camel case.
    static Dictionary<string, long> Stats(params (string Name, long Value)[] values) => values.ToDictionary(v => v.Name, v => v.Value);

    [Fact]
    public async Task A_batch_of_analytics_events_is_accepted()
    {
        using var host = new ServerHost();
        var (client, _) = await host.SignedInAsync();

        var sent = await client.PostAsJsonAsync("/v1/players/me/events", new
        {
            events = new[] { new { time = "2026-12-31T21:59:00Z", session = "s1", name = "PlayStage" }, new { time = "2026-12-31T21:59:01Z", session = "s1", name = "Stage_1_play" } },
        });

        // Only acceptance is checked. The 204 has no body, and the events are not read back.
        Assert.Equal(HttpStatusCode.NoContent, sent.StatusCode);
    }
}
