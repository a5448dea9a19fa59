/*
 * Runs the server inside the test process so that tests can call its HTTP endpoints. The
 * constructor gathers the settings, ConfigureWebHost passes them on together with the manual clock
 * when the host is built, and SignedInAsync supplies a client that is already logged in. Disposing
 * stops the server and then removes its temporary folder.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Brimlode.Server.Tests.Support;

/// <summary>The real server in memory over a fresh SQLite file, with a hand-moved clock and settings of the test's choosing.</summary>
public sealed class ServerHost : WebApplicationFactory<Program>
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brimlode-server-tests", Guid.NewGuid().ToString("N"));
    readonly Dictionary<string, string> settings;

    public ServerHost(params (string Key, string Value)[] settings)
    {
        // Giving the same key twice throws here.
        this.settings = settings.ToDictionary(s => s.Key, s => s.Value);
        // A test that passes its own "db" keeps it, and that file is not deleted on disposal
        // unless it lies in this folder.
        this.settings.TryAdd("db", Path.Combine(folder, "backend.db"));
    }

    public ManualClock Clock { get; } = new(ServiceScope.Start);

    public string DatabasePath => settings["db"];

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        foreach (var (key, value) in settings) builder.UseSetting(key, value);
        // Test services are registered after the server's own, so this clock is the TimeProvider
        // that gets resolved.
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(Clock));
    }

    /// <summary>Logs in with a custom id and returns a client that sends the session token, and the player id.</summary>
    public async Task<(HttpClient Client, string PlayerId)> SignedInAsync(string customId = null)
    {
        // The first client created also builds and starts the server.
        var client = CreateClient();
        var login = await client.PostAsJsonAsync("/v1/login", new { customId = customId ?? Guid.NewGuid().ToString() });
        login.EnsureSuccessStatusCode();
        var answer = await login.Content.ReadFromJsonAsync<JsonElement>();
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", answer.GetProperty("token").GetString());
        return (client, answer.GetProperty("playerId").GetString());
    }

    public static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    protected override void Dispose(bool disposing)
    {
        // The server must stop before the delete, as open database files can block it. A folder
        // that was never created raises an IOException subtype, which is ignored too.
        base.Dispose(disposing);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
