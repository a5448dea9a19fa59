/*
 * Tests the route that tells clients which season pass and event are live, next or still in grace,
 * and the calendar behind it. The route tests set the host's clock to a chosen moment, fetch the
 * answer through CurrentAsync and compare the ids that Id picks out of it. One of them uses the
 * calendar the server generates, another a calendar passed in as title data. The last test skips
 * HTTP and checks that the service refuses an unusable calendar when it is set.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

public sealed class SeasonRoutesTests
{
    /// <summary>
    /// The client has not signed in, so this also shows that the route answers without a session.
    /// Set host.Clock before calling, since the answer depends on the time at the request.
    /// </summary>
    static async Task<JsonElement> CurrentAsync(ServerHost host)
    {
        var answer = await host.CreateClient().GetAsync("/v1/seasons/current");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return await answer.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Turns a JSON null into a C# null so that the tests can compare whole tuples. A property
    /// missing from the answer throws instead, so the route must always name it, even when there is
    /// nothing to report.
    /// </summary>
    static string Id(JsonElement answer, string name) => answer.GetProperty(name).ValueKind == JsonValueKind.Null ? null : answer.GetProperty(name).GetProperty("id").GetString();

    [Fact]
    public async Task The_server_s_clock_decides_what_is_live_what_is_next_and_what_is_still_claimable()
    {
        using var host = new ServerHost();
        host.Clock.Now = new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);
        var now = await CurrentAsync(host);
        Assert.Equal(("Season2", "Season3", null), (Id(now, "pass"), Id(now, "nextPass"), Id(now, "passInGrace")));
        Assert.Equal(("Event2", "Event3", null), (Id(now, "event"), Id(now, "nextEvent"), Id(now, "eventInGrace")));
        Assert.Equal(DateTimeOffset.Parse("2027-01-25T00:00:00Z"), now.GetProperty("pass").GetProperty("end").GetDateTimeOffset());
        Assert.Equal(7, now.GetProperty("graceDays").GetInt32());

        // Between two events: none is live, the ended one takes claims for a week, the next one is named.
        host.Clock.Now = new DateTimeOffset(2027, 1, 12, 0, 0, 0, TimeSpan.Zero);
        // On 12 January Event2 has ended but lies within the seven grace days, so it moves from
        // "event" to "eventInGrace", while Event3 stays next.
        var between = await CurrentAsync(host);
        Assert.Equal((null, "Event3", "Event2"), (Id(between, "event"), Id(between, "nextEvent"), Id(between, "eventInGrace")));
    }

    [Fact]
    public async Task A_calendar_set_in_the_title_data_replaces_the_generated_one()
    {
        const string calendar = """
            {"graceDays":3,"passes":[{"number":2,"id":"Trial","title":"Trial season","start":"2027-01-01T00:00:00Z","end":"2027-02-01T00:00:00Z","table":"Seasons/Pass1"}],"events":[]}
            """;
        using var host = new ServerHost(("TitleData:SeasonCalendar", calendar));
        // 4 January lies inside the only pass, which runs from 1 January to 1 February, so Trial
        // is live. With no second pass and an empty event list the other two are null. The three
        // grace days, against seven in the generated calendar, confirm which one was used.
        host.Clock.Now = new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);
        var now = await CurrentAsync(host);
        Assert.Equal(("Trial", null, null), (Id(now, "pass"), Id(now, "nextPass"), Id(now, "event")));
        Assert.Equal(3, now.GetProperty("graceDays").GetInt32());
    }

    /// <summary>
    /// The first row is not JSON at all. The others each have one fault: a table path that climbs
    /// out of its folder, an end before the start, and a pass numbered 1.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"graceDays":7,"passes":[{"number":2,"id":"S","title":"S","start":"2027-01-01T00:00:00Z","end":"2027-02-01T00:00:00Z","table":"../../etc/passwd"}],"events":[]}""")]
    [InlineData("""{"graceDays":7,"passes":[{"number":2,"id":"S","title":"S","start":"2027-02-01T00:00:00Z","end":"2027-01-01T00:00:00Z","table":"Seasons/Pass1"}],"events":[]}""")]
    [InlineData("""{"graceDays":7,"passes":[{"number":1,"id":"S","title":"S","start":"2027-01-01T00:00:00Z","end":"2027-02-01T00:00:00Z","table":"Seasons/Pass1"}],"events":[]}""")]
    public async Task A_calendar_that_cannot_be_served_is_refused_where_it_is_set(string calendar)
    {
        await using var scope = await ServiceScope.CreateAsync("sqlite");
        var refused = await Assert.ThrowsAsync<Brimlode.Backend.BackendException>(() => scope.Service.SetTitleDataAsync("SeasonCalendar", calendar));
        Assert.Equal(Brimlode.Backend.BackendError.InvalidInput, refused.Error);
    }
}
