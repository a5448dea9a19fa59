using Brimlode.Backend;
using Brimlode.Backend.Store;
using Brimlode.Server;
using Brimlode.Server.Endpoints;
using Brimlode.Server.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection.Extensions;

// The game backend over HTTP. `dotnet run --project src/Brimlode.Server` serves on loopback over a SQLite file in the
// user's data folder; --db PATH picks the file, --postgres "CONNECTION STRING" (or BRIMLODE_POSTGRES) a PostgreSQL
// database instead (with --postgres-replica "…" a read replica for leaderboards and public views), --urls where to listen. A fault at start (a bad setting, a port in use, a store it cannot open)
// is one line on stderr and exit code 2.
foreach (var flag in new[] { "--db", "--postgres", "--postgres-replica" })
{
    var at = Array.IndexOf(args, flag);
    if (at >= 0 && (at + 1 == args.Length || args[at + 1].StartsWith("--", StringComparison.Ordinal)))
        return StartFailed($"{flag} needs a value.");
}

// The content root is the server's own folder, so appsettings.json is found wherever the server is started from.
var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
if (builder.Configuration["urls"] == null) builder.WebHost.UseUrls(ServerOptions.DefaultUrl);
// The host logs a failed start with its stack trace; here it is reported once, as one line, below. Its lines about
// listening are written here too, once the store is open, so that a store that cannot be opened is one line as well.
builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Warning);

ServerOptions options;
RecoveryOptions recovery;
try
{
    options = ServerOptions.From(builder.Configuration);
    recovery = RecoveryOptions.From(builder.Configuration);
}
catch (Exception e) when (e is InvalidOperationException or FormatException)
{
    return StartFailed(e.Message);
}

builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = options.MaxRequestBytes);
builder.Services.AddSingleton(options);
builder.Services.TryAddSingleton(TimeProvider.System);
// The service owns its store and closes it when the host disposes the service.
builder.Services.AddSingleton(services => new BackendService(
    options.PostgresConnectionString != null
        ? new PostgresBackendStore(options.PostgresConnectionString, options.PostgresPoolSize, options.PostgresReplicaConnectionString)
        : new SqliteBackendStore(options.DatabasePath),
    services.GetRequiredService<TimeProvider>(), recovery.Secret));
builder.Services.AddSingleton<StoreGate>();
builder.Services.AddSingleton<RateLimits>();
builder.Services.AddSingleton(recovery);
builder.Services.AddSingleton<RecoveryLimits>();
builder.Services.AddSingleton<PlayerSession>();
builder.Services.AddHostedService<SessionSweeper>();
builder.Services.AddOpenApi(openApi => openApi.AddDocumentTransformer((document, _, _) =>
{
    document.Info.Title = "Brimlode game backend";
    document.Info.Description = "Accounts, player data, display names, statistics and leaderboards, title data and analytics events. "
        + "Every error answers {\"error\": \"…\"}; routes under /v1/players/me need Authorization: Bearer TOKEN from the login.";
    return Task.CompletedTask;
}));

var app = builder.Build();
if (options.TrustedProxies.Count > 0)
{
    // Only a listed proxy's X-Forwarded-For is believed; from anyone else the header is ignored, so the rate limits
    // per address count the real client behind the proxy and no client can name its own address.
    var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto };
    forwarded.KnownIPNetworks.Clear();
    forwarded.KnownProxies.Clear();
    foreach (var proxy in options.TrustedProxies) forwarded.KnownProxies.Add(proxy);
    app.UseForwardedHeaders(forwarded);
}
app.UseErrorAnswers();
var gate = app.Services.GetRequiredService<StoreGate>();
app.Use(async (http, next) =>
{
    if (!gate.IsOpen && !http.Request.Path.StartsWithSegments("/health") && !http.Request.Path.StartsWithSegments("/openapi")) await gate.WaitAsync(http.RequestAborted);
    await next(http);
});

app.MapOpenApi();
HealthEndpoints.Map(app);
var v1 = app.MapGroup("/v1").AddEndpointFilter<RefusalFilter>().Refuses(500);
AccountEndpoints.Map(v1, options);
PlayerEndpoints.Map(v1, options);
PublicEndpoints.Map(v1);
SeasonEndpoints.Map(v1);
RecoveryEndpoints.Map(v1, options);

// The port first: a port in use or a bad address is found before the database is touched.
try
{
    await app.StartAsync();
}
catch (Exception e)
{
    return StartFailed($"cannot listen on {builder.Configuration["urls"] ?? ServerOptions.DefaultUrl}: {Innermost(e)}");
}

try
{
    var backend = app.Services.GetRequiredService<BackendService>();
    await backend.MigrateAsync(app.Lifetime.ApplicationStopping);
    foreach (var entry in app.Configuration.GetSection("TitleData").GetChildren())
        await backend.SetTitleDataAsync(entry.Key, entry.Value ?? "", app.Lifetime.ApplicationStopping);
}
catch (BackendException e)
{
    await app.StopAsync();
    return StartFailed("a title data setting is refused: " + e.Message);
}
catch (Exception e)
{
    await app.StopAsync();
    return StartFailed($"cannot open the store ({options.Describe()}): {Innermost(e)}");
}
gate.Open();
app.Logger.LogInformation("Backend store: {Store}", options.Describe());
app.Logger.LogInformation("Content root path: {ContentRoot}", app.Environment.ContentRootPath);
foreach (var address in app.Urls) app.Logger.LogInformation("Now listening on: {Address}", address);

await app.WaitForShutdownAsync();
return 0;

static int StartFailed(string message)
{
    Console.Error.WriteLine("Brimlode server: " + message.ReplaceLineEndings(" "));
    return 2;
}

// Wrappers say "failed to start"; the innermost exception says why (address in use, not a URL, connection refused).
static string Innermost(Exception e)
{
    while (e.InnerException != null) e = e.InnerException;
    return e.Message;
}

/// <summary>The entry point, named so the end-to-end tests can host the server in memory.</summary>
public partial class Program;
