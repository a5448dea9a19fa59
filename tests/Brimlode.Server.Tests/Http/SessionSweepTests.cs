using Brimlode.Backend;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

public class SessionSweepTests
{
    [Fact]
    public async Task The_server_deletes_expired_sessions_on_its_timer()
    {
        using var host = new ServerHost(("SessionSweepMinutes", "10"));
        await host.SignedInAsync();
        await host.SignedInAsync();
        Assert.Equal(2L, await SessionsAsync(host));

        // The sessions end, and the sweeper deletes them on its timer's next round. The clock steps on a round at a
        // time, as the sweeper may not have set its timer yet when the test first moves the clock.
        host.Clock.Advance(BackendService.SessionLifetime);
        var left = await SessionsAsync(host);
        for (var giveUp = DateTime.UtcNow.AddSeconds(30); left > 0 && DateTime.UtcNow < giveUp;)
        {
            host.Clock.Advance(TimeSpan.FromMinutes(10));
            await Task.Delay(50);
            left = await SessionsAsync(host);
        }

        Assert.Equal(0L, left);
        Assert.Contains(host.Logs.Entries, e => e.Message == "Deleted 2 expired sessions");
    }

    static async Task<long> SessionsAsync(ServerHost host) => (long)(await host.ScalarAsync("SELECT COUNT(*) FROM sessions"))!;
}
