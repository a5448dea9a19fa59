using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

/// <summary>Limits for callers who have no account or token yet, counted per remote address.</summary>
public class AddressLimitTests
{
    const string A = "203.0.113.5", B = "198.51.100.7";

    // The limiter tops its buckets up a fraction of a permit every tenth of a second or so. A caller that waits longer
    // than that between tries must still be refused once its whole permits are spent, and an answer must not depend
    // on how fast the test ran: each refused try below comes after such a pause.
    static Task PauseBeyondARefillStep() => Task.Delay(300);

    [Fact]
    public async Task Logins_are_limited_per_address_and_one_address_cannot_lock_out_another()
    {
        using var host = new ServerHost(("RateLimits:LoginsPerAddressPerMinute", "3"));
        var busy = host.ClientFrom(A);
        var other = host.ClientFrom(B);

        var codes = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++) codes.Add((await busy.PostAsJsonAsync("/v1/login", new { customId = $"install-{i}" })).StatusCode);
        var refused = await busy.PostAsJsonAsync("/v1/login", new { customId = "install-0" });

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], codes);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.True(refused.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Contains("Too many requests", await refused.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.OK, (await other.PostAsJsonAsync("/v1/login", new { customId = "install-0" })).StatusCode);
    }

    [Fact]
    public async Task New_accounts_are_limited_per_address()
    {
        using var host = new ServerHost(("RateLimits:NewAccountsPerAddressPerHour", "2"));
        var busy = host.ClientFrom(A);

        var codes = new List<HttpStatusCode>();
        for (var i = 0; i < 2; i++) codes.Add((await busy.PostAsJsonAsync("/v1/login", new { customId = $"new-{i}" })).StatusCode);
        await PauseBeyondARefillStep();
        var refused = await busy.PostAsJsonAsync("/v1/login", new { customId = "new-2" });

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK], codes);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.True(refused.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await host.ClientFrom(B).PostAsJsonAsync("/v1/login", new { customId = "new-9" })).StatusCode);
    }

    [Fact]
    public async Task Bad_tokens_are_limited_per_address_before_any_token_is_looked_up()
    {
        using var host = new ServerHost(("RateLimits:BadTokensPerAddressPerMinute", "2"));
        var (player, _) = await host.SignedInAsync();
        var goodToken = player.DefaultRequestHeaders.Authorization!;
        var guesser = host.ClientFrom(A);
        guesser.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", "guess");

        var codes = new List<HttpStatusCode>();
        for (var i = 0; i < 2; i++) codes.Add((await guesser.GetAsync("/v1/players/me/data")).StatusCode);
        await PauseBeyondARefillStep();
        codes.Add((await guesser.GetAsync("/v1/players/me/data")).StatusCode);
        // Once the address is refused, even a good token from it waits: the limit comes before the lookup.
        guesser.DefaultRequestHeaders.Authorization = goodToken;
        await PauseBeyondARefillStep();
        var withGoodToken = await guesser.GetAsync("/v1/players/me/data");
        var elsewhere = host.ClientFrom(B);
        elsewhere.DefaultRequestHeaders.Authorization = goodToken;

        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests], codes);
        Assert.Equal(HttpStatusCode.TooManyRequests, withGoodToken.StatusCode);
        Assert.True(withGoodToken.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await elsewhere.GetAsync("/v1/players/me/data")).StatusCode);
    }

    [Fact]
    public async Task Forwarded_addresses_are_believed_only_from_a_trusted_proxy()
    {
        const string proxy = "10.0.0.2";
        using var host = new ServerHost(("RateLimits:LoginsPerAddressPerMinute", "1"), ("TrustedProxies", proxy));
        HttpClient Via(string peer, string forwardedFor)
        {
            var client = host.ClientFrom(peer);
            client.DefaultRequestHeaders.Add("X-Forwarded-For", forwardedFor);
            return client;
        }
        async Task<HttpStatusCode> Login(HttpClient client) => (await client.PostAsJsonAsync("/v1/login", new { customId = Guid.NewGuid().ToString() })).StatusCode;

        // Two clients behind the proxy are counted apart, each by its own address.
        Assert.Equal(HttpStatusCode.OK, await Login(Via(proxy, A)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Login(Via(proxy, A)));
        Assert.Equal(HttpStatusCode.OK, await Login(Via(proxy, B)));
        // A client that is not the proxy cannot claim another address to escape its own limit.
        Assert.Equal(HttpStatusCode.OK, await Login(Via("192.0.2.9", "192.0.2.77")));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Login(Via("192.0.2.9", "192.0.2.78")));
    }

    [Theory]
    [InlineData("2001:db8:1:2:aaaa::1", "2001:db8:1:2:bbbb::2", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("::ffff:203.0.113.5", "203.0.113.5", true)]
    public async Task IPv6_callers_are_counted_by_their_64_bit_prefix(string first, string second, bool shared)
    {
        using var host = new ServerHost(("RateLimits:LoginsPerAddressPerMinute", "1"));

        await host.ClientFrom(first).PostAsJsonAsync("/v1/login", new { customId = "one" });
        var next = await host.ClientFrom(second).PostAsJsonAsync("/v1/login", new { customId = "two" });

        Assert.Equal(shared ? HttpStatusCode.TooManyRequests : HttpStatusCode.OK, next.StatusCode);
    }
}
