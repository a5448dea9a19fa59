using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Brimlode.Backend.Store;

/// <summary>
/// The default engine: one SQLite file in write-ahead-log mode, nothing to install. Readers run side by side; SQLite
/// takes one writer at a time, so writers queue here in the process instead of spinning on the file lock.
/// Commits are synchronous (SQLite's default FULL), so an answered write survives the process being killed.
/// </summary>
public sealed class SqliteBackendStore : SqlBackendStore
{
    readonly string connectionString;
    readonly SemaphoreSlim writeGate = new(1, 1);

    public SqliteBackendStore(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = full, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        FilePath = full;
        // The journal mode is kept in the file; it is set once here, before any transaction could be holding the file.
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        command.ExecuteNonQuery();
    }

    public string FilePath { get; }

    protected override async Task<DbConnection> OpenAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(ct);
        return connection;
    }

    protected override async ValueTask<IDisposable> EnterWriteAsync(CancellationToken ct)
    {
        await writeGate.WaitAsync(ct);
        return new Release(writeGate);
    }

    public override ValueTask DisposeAsync()
    {
        // Pooled connections keep the file open; let it go so the file can be moved or deleted.
        using (var connection = new SqliteConnection(connectionString)) SqliteConnection.ClearPool(connection);
        writeGate.Dispose();
        return ValueTask.CompletedTask;
    }

    sealed class Release(SemaphoreSlim gate) : IDisposable
    {
        public void Dispose() => gate.Release();
    }
}
