using Brimlode.Backend;
using Brimlode.Backend.Store;
using Brimlode.Server;
using Brimlode.Server.Endpoints;
using Brimlode.Server.Http;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.Extensions.DependencyInjection.Extensions;

// The game backend over HTTP. `dotnet run --project src/Brimlode.Server` serves on loopback over a SQLite file in the
// user's data folder; --db PATH picks the file, --postgres "CONNECTION STRING" (or BRIMLODE_POSTGRES) a PostgreSQL
// database instead, --urls where to listen.
foreach (var flag in new[] { "--db", "--postgres" })
{
    var at = Array.IndexOf(args, flag);
    if (at >= 0 && (at + 1 == args.Length || args[at + 1].StartsWith("--", StringComparison.Ordinal)))
    {
        Console.Error.WriteLine($"Brimlode server: {flag} needs a value.");
        return 2;
    }
}

var builder = WebApplication.CreateBuilder(args);
if (builder.Configuration["urls"] == null) builder.WebHost.UseUrls(ServerOptions.DefaultUrl);

ServerOptions options;
try
{
    options = ServerOptions.From(builder.Configuration);
}
catch (Exception e) when (e is InvalidOperationException or FormatException)
{
    Console.Error.WriteLine("Brimlode server: " + e.Message);
    return 2;
}

builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = options.MaxRequestBytes);
builder.Services.AddSingleton(options);
builder.Services.TryAddSingleton(TimeProvider.System);
// The service owns its store and closes it when the host disposes the service.
builder.Services.AddSingleton(services => new BackendService(
    options.PostgresConnectionString != null ? new PostgresBackendStore(options.PostgresConnectionString) : new SqliteBackendStore(options.DatabasePath),
    services.GetRequiredService<TimeProvider>()));
builder.Services.AddSingleton<RateLimits>();
builder.Services.AddSingleton<PlayerSession>();

var app = builder.Build();

// Anything unexpected is logged here and answered with a plain 500: no stack trace leaves the server.
app.UseExceptionHandler(failed => failed.Run(http =>
{
    var error = http.Features.Get<IExceptionHandlerFeature>()?.Error;
    app.Logger.LogError(error, "Request {Method} {Path} failed", http.Request.Method, http.Request.Path);
    return ApiError.Of(StatusCodes.Status500InternalServerError, "The server could not handle the request.").ExecuteAsync(http);
}));
// Routes that do not exist and wrong methods answer in the same JSON shape as every other error.
app.UseStatusCodePages(async pages =>
{
    var http = pages.HttpContext;
    if (http.Response.ContentLength is null && !http.Response.HasStarted)
        await ApiError.Of(http.Response.StatusCode, $"No such route: {http.Request.Method} {http.Request.Path}.").ExecuteAsync(http);
});

try
{
    var backend = app.Services.GetRequiredService<BackendService>();
    await backend.MigrateAsync();
    foreach (var entry in app.Configuration.GetSection("TitleData").GetChildren())
        await backend.SetTitleDataAsync(entry.Key, entry.Value ?? "");
}
catch (Exception e)
{
    Console.Error.WriteLine($"Brimlode server: cannot open the store ({options.Describe()}): {e.Message}");
    return 1;
}
app.Logger.LogInformation("Backend store: {Store}", options.Describe());

app.MapGet("/health", () => Results.Ok(new { status = "ok" }));
var v1 = app.MapGroup("/v1").AddEndpointFilter<RefusalFilter>();
AccountEndpoints.Map(v1, options);
PlayerEndpoints.Map(v1, options);
PublicEndpoints.Map(v1);

await app.RunAsync();
return 0;

/// <summary>The entry point, named so the end-to-end tests can host the server in memory.</summary>
public partial class Program;
