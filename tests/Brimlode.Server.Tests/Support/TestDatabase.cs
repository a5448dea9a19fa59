using Brimlode.Backend.Store;
using Npgsql;

namespace Brimlode.Server.Tests.Support;

/// <summary>
/// A fresh, empty database for one test: a SQLite file in a temporary folder, or a schema of its own in the
/// PostgreSQL database named by BRIMLODE_TEST_POSTGRES. Without that variable, or when the server cannot be reached,
/// the PostgreSQL cases skip and say why, unless BRIMLODE_TEST_POSTGRES_REQUIRED=1 (as CI sets it), where they fail.
/// </summary>
public sealed class TestDatabase : IAsyncDisposable
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string PostgresVariable = "BRIMLODE_TEST_POSTGRES";
    public const string RequiredVariable = "BRIMLODE_TEST_POSTGRES_REQUIRED";

    public static readonly TheoryData<string> Engines = new() { Sqlite, Postgres };

    readonly string folder;
    readonly string schema;

    TestDatabase(string engine, string folder, string schema, string connectionString)
    {
        Engine = engine;
        this.folder = folder;
        this.schema = schema;
        ConnectionString = connectionString;
    }

    public string Engine { get; }

    /// <summary>The SQLite file path, or the PostgreSQL connection string with the test's schema as its search path.</summary>
    public string ConnectionString { get; }

    public SqlBackendStore OpenStore() =>
        Engine == Sqlite ? new SqliteBackendStore(ConnectionString) : new PostgresBackendStore(ConnectionString);

    /// <summary>Runs SQL straight on the database, past the store, to set up a case the store would never make.</summary>
    public async Task ExecuteAsync(string sql) => await ScalarAsync(sql);

    /// <summary>Runs SQL straight on the database, past the store, and returns the first value it reads.</summary>
    public async Task<object> ScalarAsync(string sql)
    {
        await using System.Data.Common.DbConnection connection = Engine == Sqlite
            ? new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={ConnectionString};Pooling=False")
            : new NpgsqlConnection(ConnectionString);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return await command.ExecuteScalarAsync();
    }

    public static async Task<TestDatabase> CreateAsync(string engine)
    {
        if (engine == Sqlite)
        {
            var folder = Path.Combine(Path.GetTempPath(), "brimlode-server-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            return new TestDatabase(engine, folder, null, Path.Combine(folder, "backend.db"));
        }

        var baseConnection = await ReachablePostgresAsync();
        var schema = "t_" + Guid.NewGuid().ToString("N");
        await using (var admin = new NpgsqlConnection(baseConnection))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", admin);
            await create.ExecuteNonQueryAsync();
        }
        var scoped = new NpgsqlConnectionStringBuilder(baseConnection) { SearchPath = schema }.ToString();
        return new TestDatabase(engine, null, schema, scoped);
    }

    public async ValueTask DisposeAsync()
    {
        if (folder != null)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            return;
        }
        await using var admin = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresVariable));
        await admin.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", admin);
        await drop.ExecuteNonQueryAsync();
    }

    static readonly Lazy<Task<string>> probe = new(ProbeAsync);

    // Asked once per test run: every PostgreSQL case shares the answer.
    static async Task<string> ReachablePostgresAsync()
    {
        var problem = await probe.Value;
        if (problem == null) return Environment.GetEnvironmentVariable(PostgresVariable);
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
            Assert.Fail($"PostgreSQL is required here ({RequiredVariable}=1) but {problem}");
        Skip.If(true, $"PostgreSQL store tests skipped: {problem} Set {PostgresVariable} to a connection string to run them.");
        return null;
    }

    static async Task<string> ProbeAsync()
    {
        var connectionString = Environment.GetEnvironmentVariable(PostgresVariable);
        if (string.IsNullOrWhiteSpace(connectionString)) return $"{PostgresVariable} is not set.";
        try
        {
            var builder = new NpgsqlConnectionStringBuilder(connectionString) { Timeout = 5 };
            await using var connection = new NpgsqlConnection(builder.ToString());
            await connection.OpenAsync();
            return null;
        }
        catch (Exception e) when (e is NpgsqlException or ArgumentException or InvalidOperationException)
        {
            return $"it cannot be reached ({e.Message}).";
        }
    }
}
