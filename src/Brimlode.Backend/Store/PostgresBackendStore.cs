using System.Data.Common;
using Npgsql;

namespace Brimlode.Backend.Store;

/// <summary>
/// The engine for more than one machine: PostgreSQL through Npgsql's pooled data sources. Several servers may share
/// one database; row-level upserts keep their writes apart and an advisory lock keeps their migrations apart.
/// The pool is split in two halves, one for writes and one for reads: a write holds its connection until its commit
/// is on disk, and with one pool a burst of writes left every read queueing behind those syncs (bench/RESULTS.md).
/// Given a replica, leaderboards and public views are read from it (with a pool the size of the reads' half), so
/// when reads dominate they leave the primary to the writes.
/// </summary>
public sealed class PostgresBackendStore : SqlBackendStore
{
    // Any fixed number works as long as every server uses the same one.
    const long MigrationLockKey = 0x6272696d6c6f6465;

    /// <summary>Connections one server keeps open unless the connection string says otherwise.</summary>
    public const int DefaultMaxPoolSize = 16;

    readonly NpgsqlDataSource writes;
    readonly NpgsqlDataSource reads;
    readonly NpgsqlDataSource publicReads;

    /// <param name="replicaConnectionString">A read replica for leaderboards and public views, or null to read them from the primary.</param>
    public PostgresBackendStore(string connectionString, int defaultPoolSize = DefaultMaxPoolSize, string replicaConnectionString = null)
    {
        var pooled = new NpgsqlConnectionStringBuilder(WithPoolSize(connectionString, defaultPoolSize));
        var readers = Math.Max(1, pooled.MaxPoolSize / 2);
        if (pooled.MaxPoolSize < 2) writes = reads = NpgsqlDataSource.Create(pooled.ToString());
        else
        {
            reads = NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder(pooled.ToString()) { MaxPoolSize = readers }.ToString());
            writes = NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder(pooled.ToString()) { MaxPoolSize = pooled.MaxPoolSize - readers }.ToString());
        }
        publicReads = replicaConnectionString == null ? reads : NpgsqlDataSource.Create(WithPoolSize(replicaConnectionString, readers));
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken ct) => await writes.OpenConnectionAsync(ct);

    protected override async Task<DbConnection> OpenForReadAsync(CancellationToken ct) => await reads.OpenConnectionAsync(ct);

    protected override async Task<DbConnection> OpenForPublicReadAsync(CancellationToken ct) => await publicReads.OpenConnectionAsync(ct);

    protected override async Task LockForMigrationAsync(DbConnection connection, DbTransaction tx, CancellationToken ct)
    {
        await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", (NpgsqlConnection)connection, (NpgsqlTransaction)tx);
        command.Parameters.AddWithValue("key", MigrationLockKey);
        await command.ExecuteNonQueryAsync(ct);
    }

    public override async ValueTask DisposeAsync()
    {
        await writes.DisposeAsync();
        if (reads != writes) await reads.DisposeAsync();
        if (publicReads != reads) await publicReads.DisposeAsync();
    }

    /// <summary>
    /// The connection string with a pool of <paramref name="poolSize"/>, unless it names its own Maximum Pool Size.
    /// Npgsql's own default of 100 is PostgreSQL's whole default max_connections: a second server sharing the
    /// database, or a busy first one, would be turned away. A smaller pool queues requests in the server instead.
    /// </summary>
    public static string WithPoolSize(string connectionString, int poolSize)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        if (given.ContainsKey("Maximum Pool Size") || given.ContainsKey("MaxPoolSize")) return connectionString;
        return new NpgsqlConnectionStringBuilder(connectionString) { MaxPoolSize = poolSize }.ToString();
    }
}
