using Npgsql;

namespace Brimlode.Server;

/// <summary>
/// Where the server keeps its data and how hard it lets one player push, from the command line, the environment
/// and appsettings.json (ASP.NET Core's usual configuration: "--db PATH" and "--RateLimits:LoginsPerMinute 5" alike).
/// </summary>
public sealed class ServerOptions
{
    public const string PostgresVariable = "BRIMLODE_POSTGRES";
    public const string DefaultUrl = "http://localhost:5080";

    /// <summary>The SQLite file; ignored when a PostgreSQL connection string is given.</summary>
    public string DatabasePath { get; init; }

    /// <summary>An Npgsql connection string, or null for SQLite.</summary>
    public string PostgresConnectionString { get; init; }

    /// <summary>The largest request body accepted; a profile is tens of kilobytes at most.</summary>
    public long MaxRequestBytes { get; init; } = 256 * 1024;

    /// <summary>Requests one player may make in a burst, and the rate the burst refills at afterwards.</summary>
    public int PlayerBurst { get; init; } = 30;
    public int PlayerRequestsPerSecond { get; init; } = 10;

    /// <summary>Logins one custom id may make per minute.</summary>
    public int LoginsPerMinute { get; init; } = 10;

    public static ServerOptions From(IConfiguration configuration)
    {
        var postgres = configuration["postgres"];
        if (string.IsNullOrWhiteSpace(postgres)) postgres = Environment.GetEnvironmentVariable(PostgresVariable);
        if (!string.IsNullOrWhiteSpace(postgres))
        {
            try { _ = new NpgsqlConnectionStringBuilder(postgres); }
            catch (ArgumentException e) { throw new InvalidOperationException("The PostgreSQL connection string is not valid: " + e.Message); }
        }
        var limits = configuration.GetSection("RateLimits");
        return new ServerOptions
        {
            DatabasePath = configuration["db"] ?? DefaultDatabasePath(),
            PostgresConnectionString = string.IsNullOrWhiteSpace(postgres) ? null : postgres,
            MaxRequestBytes = configuration.GetValue("MaxRequestBytes", 256L * 1024),
            PlayerBurst = Positive(limits, "PlayerBurst", 30),
            PlayerRequestsPerSecond = Positive(limits, "PlayerRequestsPerSecond", 10),
            LoginsPerMinute = Positive(limits, "LoginsPerMinute", 10),
        };
    }

    /// <summary>What the start-up log says about the store: the file, or the PostgreSQL host and database without the password.</summary>
    public string Describe()
    {
        if (PostgresConnectionString == null) return $"SQLite file {DatabasePath}";
        var builder = new NpgsqlConnectionStringBuilder(PostgresConnectionString);
        return $"PostgreSQL database '{builder.Database}' on {builder.Host}:{builder.Port}";
    }

    // The user's data folder ($XDG_DATA_HOME, else ~/.local/share, on Linux), beside the game's own.
    static string DefaultDatabasePath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "brimlode-server", "backend.db");

    static int Positive(IConfiguration section, string key, int fallback)
    {
        var value = section.GetValue(key, fallback);
        if (value <= 0) throw new InvalidOperationException($"RateLimits:{key} must be a positive whole number, not {value}.");
        return value;
    }
}
