using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Brimlode.Server.Tests.Support;

/// <summary>
/// The real server in memory over a fresh SQLite file, with a hand-moved clock and settings of the test's choosing.
/// Every answer it gives is recorded, and when the test is done each must match the server's own OpenAPI document.
/// </summary>
public sealed class ServerHost : WebApplicationFactory<Program>
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brimlode-server-tests", Guid.NewGuid().ToString("N"));
    readonly Dictionary<string, string> settings;

    public ServerHost(params (string Key, string Value)[] settings)
    {
        this.settings = settings.ToDictionary(s => s.Key, s => s.Value);
        this.settings.TryAdd("db", Path.Combine(folder, "backend.db"));
        // Over that file whatever the environment says: a developer's BRIMLODE_POSTGRES is not the test's database.
        this.settings.TryAdd(ServerOptions.PostgresVariable, "");
        this.settings.TryAdd(ServerOptions.ReplicaVariable, "");
    }

    public ManualClock Clock { get; } = new(ServiceScope.Start);

    public string DatabasePath => settings["db"];

    public LogCapture Logs { get; } = new();

    readonly ApiDescription.Recorder answers = new();

    /// <summary>The header a test request names its remote address in; the in-memory host has no sockets to give one.</summary>
    public const string PeerHeader = "X-Test-Peer";

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        foreach (var (key, value) in settings) builder.UseSetting(key, value);
        builder.ConfigureLogging(logging => logging.AddProvider(Logs));
        builder.ConfigureTestServices(services =>
        {
            services.AddSingleton<TimeProvider>(Clock);
            services.AddSingleton<IStartupFilter>(new PeerFromHeader(answers));
        });
    }

    /// <summary>A client whose requests come from this remote address.</summary>
    public HttpClient ClientFrom(string address)
    {
        var client = CreateClient();
        client.DefaultRequestHeaders.Add(PeerHeader, address);
        return client;
    }

    /// <summary>The server's OpenAPI document, as it publishes it.</summary>
    public async Task<ApiDescription> DescriptionAsync() => new(await CreateClient().GetStringAsync("/openapi/v1.json"));

    // Runs before the server's own middleware, as the socket's peer address would be known before it, and sees the
    // final answer, whatever middleware wrote it.
    sealed class PeerFromHeader(ApiDescription.Recorder answers) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.Use(async (http, inner) =>
            {
                if (http.Request.Headers.TryGetValue(PeerHeader, out var peer)) http.Connection.RemoteIpAddress = IPAddress.Parse(peer.ToString());
                await answers.RecordAsync(http, inner);
            });
            next(app);
        };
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

    /// <summary>Runs SQL straight on the server's database file, past the server, and returns the first value it reads.</summary>
    public async Task<object> ScalarAsync(string sql)
    {
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return await command.ExecuteScalarAsync();
    }

    /// <summary>Drops a table from the server's database file, as a store gone bad would leave it.</summary>
    public Task DropTableAsync(string table) => ScalarAsync($"DROP TABLE {table}");

    public static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    // Dispose() comes here too; the check needs the server, which the base class disposes.
    public override async ValueTask DisposeAsync()
    {
        if (!answers.Answers.IsEmpty)
        {
            var description = await DescriptionAsync();
            var problems = answers.Answers.Select(description.ProblemWith).Where(p => p != null).Distinct().ToList();
            Assert.True(problems.Count == 0, "Answers the OpenAPI document does not describe:\n" + string.Join("\n", problems));
        }
        await base.DisposeAsync();
    }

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
