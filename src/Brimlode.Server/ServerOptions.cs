using System.Net;
using Brimlode.Backend.Store;
using Npgsql;

namespace Brimlode.Server;

/// <summary>
/// Where the server keeps its data and how hard it lets one caller push, from the command line, the environment
/// and appsettings.json (ASP.NET Core's usual configuration: "--db PATH" and "--RateLimits:LoginsPerMinute 5" alike).
/// A value out of its range stops the server at start with a message, rather than running with a setting that
/// refuses every request.
/// </summary>
public sealed class ServerOptions
{
    public const string PostgresVariable = "BRIMLODE_POSTGRES";
    public const string ReplicaVariable = "BRIMLODE_POSTGRES_REPLICA";
    public const string DefaultUrl = "http://localhost:5080";

    /// <summary>The SQLite file; ignored when a PostgreSQL connection string is given.</summary>
    public string DatabasePath { get; init; }

    /// <summary>An Npgsql connection string, or null for SQLite.</summary>
    public string PostgresConnectionString { get; init; }

    /// <summary>A PostgreSQL read replica that leaderboards and public views are read from, or null for the primary.</summary>
    public string PostgresReplicaConnectionString { get; init; }

    /// <summary>
    /// Connections this server may hold open to PostgreSQL, unless the connection string sets Maximum Pool Size itself; the server
    /// keeps half of them for reads and half for writes.
    /// PostgreSQL's default max_connections is 100 with 3 kept for superusers: four servers at 16 leave room for a
    /// fifth and for the operator, and through PgBouncer the pool is PgBouncer's client side, which is cheap.
    /// </summary>
    public int PostgresPoolSize { get; init; } = PostgresBackendStore.DefaultMaxPoolSize;

    /// <summary>The largest request body accepted; a profile is tens of kilobytes at most.</summary>
    public long MaxRequestBytes { get; init; } = 256 * 1024;

    public RateLimitOptions RateLimits { get; init; } = new();

    /// <summary>
    /// The reverse proxies whose X-Forwarded-For header is believed. With none (the default), the caller's address
    /// is the socket's peer and forwarded headers are ignored, so a client cannot pick its own address.
    /// </summary>
    public IReadOnlyList<IPAddress> TrustedProxies { get; init; } = [];

    /// <summary>How often expired sessions are deleted.</summary>
    public TimeSpan SessionSweepInterval { get; init; } = TimeSpan.FromMinutes(10);

    public static ServerOptions From(IConfiguration configuration)
    {
        var postgres = ConnectionString(configuration, "postgres", PostgresVariable);
        var replica = ConnectionString(configuration, "postgres-replica", ReplicaVariable);
        if (replica != null && postgres == null) throw new InvalidOperationException("--postgres-replica needs --postgres: the replica serves reads of a PostgreSQL primary.");
        var limits = configuration.GetSection("RateLimits");
        return new ServerOptions
        {
            DatabasePath = configuration["db"] ?? DefaultDatabasePath(),
            PostgresConnectionString = postgres,
            PostgresReplicaConnectionString = replica,
            PostgresPoolSize = (int)Bounded(configuration, "PostgresPoolSize", PostgresBackendStore.DefaultMaxPoolSize, 1, 1000),
            MaxRequestBytes = Bounded(configuration, "MaxRequestBytes", 256 * 1024, 1024, 16 * 1024 * 1024),
            RateLimits = new RateLimitOptions
            {
                PlayerBurst = Positive(limits, "PlayerBurst", 30),
                PlayerRequestsPerSecond = Positive(limits, "PlayerRequestsPerSecond", 10),
                LoginsPerMinute = Positive(limits, "LoginsPerMinute", 10),
                LoginsPerAddressPerMinute = Positive(limits, "LoginsPerAddressPerMinute", 60),
                NewAccountsPerAddressPerHour = Positive(limits, "NewAccountsPerAddressPerHour", 30),
                BadTokensPerAddressPerMinute = Positive(limits, "BadTokensPerAddressPerMinute", 30),
            },
            TrustedProxies = Addresses(configuration["TrustedProxies"]),
            SessionSweepInterval = TimeSpan.FromMinutes(Bounded(configuration, "SessionSweepMinutes", 10, 1, 24 * 60)),
        };
    }

    /// <summary>What the start-up log says about the store: the file, or the PostgreSQL host and database without the password.</summary>
    public string Describe()
    {
        if (PostgresConnectionString == null) return $"SQLite file {DatabasePath}";
        var builder = new NpgsqlConnectionStringBuilder(PostgresBackendStore.WithPoolSize(PostgresConnectionString, PostgresPoolSize));
        var described = $"PostgreSQL database '{builder.Database}' on {builder.Host}:{builder.Port}, at most {builder.MaxPoolSize} connections from this server (half for reads, half for writes)";
        if (PostgresReplicaConnectionString == null) return described;
        var replica = new NpgsqlConnectionStringBuilder(PostgresReplicaConnectionString);
        return described + $"; leaderboards and public views from the replica '{replica.Database}' on {replica.Host}:{replica.Port}";
    }

    // From the setting, else the environment variable (which the configuration holds too, so a host that sets it
    // empty has no PostgreSQL whatever the environment says); checked here so a typo stops the server at start.
    static string ConnectionString(IConfiguration configuration, string key, string variable)
    {
        var value = configuration[key];
        if (string.IsNullOrWhiteSpace(value)) value = configuration[variable];
        if (string.IsNullOrWhiteSpace(value)) return null;
        try { _ = new NpgsqlConnectionStringBuilder(value); }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidCastException)
        {
            throw new InvalidOperationException($"The PostgreSQL connection string is not valid (--{key}): " + e.Message);
        }
        return value;
    }

    // The user's data folder ($XDG_DATA_HOME, else ~/.local/share, on Linux), beside the game's own.
    static string DefaultDatabasePath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "brimlode-server", "backend.db");

    static int Positive(IConfigurationSection section, string key, int fallback) =>
        (int)Bounded(section, key, fallback, 1, int.MaxValue, section.Path + ":");

    static long Bounded(IConfiguration configuration, string key, long fallback, long min, long max, string prefix = "")
    {
        var value = configuration.GetValue(key, fallback);
        if (value < min || value > max)
            throw new InvalidOperationException(max == int.MaxValue
                ? $"{prefix}{key} must be a positive whole number, not {value}."
                : $"{prefix}{key} must be a whole number from {min} to {max}, not {value}.");
        return value;
    }

    static IReadOnlyList<IPAddress> Addresses(string list)
    {
        if (string.IsNullOrWhiteSpace(list)) return [];
        return list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(text => IPAddress.TryParse(text, out var address) ? address
                : throw new InvalidOperationException($"TrustedProxies lists '{text}', which is not an IP address."))
            .ToList();
    }
}

/// <summary>
/// How hard one caller may push. A signed-in player is known by their player id; everyone else, and every login,
/// by their address, so limits hold before any account or token exists.
/// </summary>
public sealed class RateLimitOptions
{
    /// <summary>Requests one player may make in a burst, and the rate the burst refills at afterwards.</summary>
    public int PlayerBurst { get; init; } = 30;
    public int PlayerRequestsPerSecond { get; init; } = 10;

    /// <summary>Logins one custom id may make per minute.</summary>
    public int LoginsPerMinute { get; init; } = 10;

    /// <summary>
    /// Per remote address. Generous, as a café or a carrier's NAT puts many players behind one address; each bucket
    /// holds this many and refills evenly over its minute or hour.
    /// </summary>
    public int LoginsPerAddressPerMinute { get; init; } = 60;
    public int NewAccountsPerAddressPerHour { get; init; } = 30;
    public int BadTokensPerAddressPerMinute { get; init; } = 30;
}
