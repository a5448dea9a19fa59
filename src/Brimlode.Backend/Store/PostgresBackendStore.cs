using System.Data.Common;
using Npgsql;

namespace Brimlode.Backend.Store;

/// <summary>
/// The engine for more than one machine: PostgreSQL through Npgsql's pooled data source. Several servers may share
/// one database; row-level upserts keep their writes apart and an advisory lock keeps their migrations apart.
/// </summary>
public sealed class PostgresBackendStore(string connectionString, int defaultPoolSize = PostgresBackendStore.DefaultMaxPoolSize) : SqlBackendStore
{
    // Any fixed number works as long as every server uses the same one.
    const long MigrationLockKey = 0x6272696d6c6f6465;

    /// <summary>Connections one server keeps open unless the connection string says otherwise.</summary>
    public const int DefaultMaxPoolSize = 16;

    readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(WithPoolSize(connectionString, defaultPoolSize));

    protected override async Task<DbConnection> OpenAsync(CancellationToken ct) => await dataSource.OpenConnectionAsync(ct);

    protected override async Task LockForMigrationAsync(DbConnection connection, DbTransaction tx, CancellationToken ct)
    {
        await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", (NpgsqlConnection)connection, (NpgsqlTransaction)tx);
        command.Parameters.AddWithValue("key", MigrationLockKey);
        await command.ExecuteNonQueryAsync(ct);
    }

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();

    /// <summary>
    /// The connection string with a pool of <paramref name="poolSize"/>, unless it names its own Max Pool Size.
    /// Npgsql's own default of 100 is PostgreSQL's whole default max_connections: a second server sharing the
    /// database, or a busy first one, would be turned away. A smaller pool queues requests in the server instead.
    /// </summary>
    public static string WithPoolSize(string connectionString, int poolSize)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        if (given.ContainsKey("Max Pool Size") || given.ContainsKey("Maximum Pool Size") || given.ContainsKey("MaxPoolSize")) return connectionString;
        return new NpgsqlConnectionStringBuilder(connectionString) { MaxPoolSize = poolSize }.ToString();
    }
}
