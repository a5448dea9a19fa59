using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Brimlode.Backend.Store;

/// <summary>
/// The default engine: one SQLite file in write-ahead-log mode, nothing to install. Readers run side by side; SQLite
/// takes one writer at a time, so writes queue in the process and are committed in groups instead of spinning on the
/// file lock. Commits are synchronous (SQLite's default FULL), so an answered write survives the process being killed.
/// </summary>
public sealed class SqliteBackendStore : SqlBackendStore
{
    readonly string connectionString;
    readonly GroupCommitWriter writer;

    public SqliteBackendStore(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = full, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        // The journal mode is kept in the file; it is set once here, before any transaction could be holding the file.
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        command.ExecuteNonQuery();
        writer = new GroupCommitWriter(OpenAsync);
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(ct);
        return connection;
    }

    protected override Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct) => writer.WriteAsync(work, ct);

    public override async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        // Pooled connections keep the file open; let it go so the file can be moved or deleted.
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
