using System.Data.Common;
using Npgsql;

namespace Brimlode.Backend.Store;

/// <summary>
/// The engine for more than one machine: PostgreSQL through Npgsql's pooled data source. Several servers may share
/// one database; row-level upserts keep their writes apart and an advisory lock keeps their migrations apart.
/// </summary>
public sealed class PostgresBackendStore(string connectionString) : SqlBackendStore
{
    // Any fixed number works as long as every server uses the same one.
    const long MigrationLockKey = 0x6272696d6c6f6465;

    readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    protected override async Task<DbConnection> OpenAsync(CancellationToken ct) => await dataSource.OpenConnectionAsync(ct);

    protected override async Task LockForMigrationAsync(DbConnection connection, DbTransaction tx, CancellationToken ct)
    {
        await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", (NpgsqlConnection)connection, (NpgsqlTransaction)tx);
        command.Parameters.AddWithValue("key", MigrationLockKey);
        await command.ExecuteNonQueryAsync(ct);
    }

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
