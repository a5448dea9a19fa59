/*
 * Pins down how the two health routes differ: /health answers as long as the server does, while
 * /health/ready also depends on the store. Each test starts its own ServerHost and requests title
 * data first, a route that waits for the store to open, so readiness is asked about a store that
 * has finished opening.
 */
using System.Net;
using System.Text.Json;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

public class HealthTests
{
    [Theory]
    [InlineData("/health", "ok")]
    [InlineData("/health/ready", "ready")]
    public async Task Liveness_and_readiness_answer_GET_and_HEAD(string path, string status)
    {
        using var host = new ServerHost();
        var client = host.CreateClient();
        await client.GetAsync("/v1/title-data");   // other routes wait until the store is open; readiness does not

        var get = await client.GetAsync(path);
        var head = await client.SendAsync(new HttpRequestMessage(HttpMethod.Head, path));

        Assert.Equal(HttpStatusCode.OK, get.StatusCode);
        Assert.Equal(status, JsonDocument.Parse(await get.Content.ReadAsStringAsync()).RootElement.GetProperty("status").GetString());
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
    }

    [Fact]
    public async Task Readiness_fails_when_the_store_is_gone_while_liveness_holds()
    {
        using var host = new ServerHost();
        var client = host.CreateClient();
        await client.GetAsync("/v1/title-data");
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/health/ready")).StatusCode);
        // The 200 just above shows that the store was ready, so the 503 below comes from losing
        // this table and not from a slow start.
        await host.DropTableAsync("schema_version");

        var ready = await client.GetAsync("/health/ready");
        // An answer to HEAD carries no body, so the status code alone has to tell a probe about
        // the failure.
        var headReady = await client.SendAsync(new HttpRequestMessage(HttpMethod.Head, "/health/ready"));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.StatusCode);
        Assert.Contains("store unavailable", await ready.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, headReady.StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/health")).StatusCode);
    }
}
