using System.Data.Common;
using Brimlode.Backend.Rules;

namespace Brimlode.Backend.Store;

/// <summary>
/// The store in SQL that SQLite and PostgreSQL both speak (upserts with ON CONFLICT … RETURNING, LIMIT, named
/// parameters). Every value reaches the database as a parameter, never inside the SQL text. An engine supplies its
/// connections and, where it needs them, the locks around writes and migrations.
/// </summary>
public abstract class SqlBackendStore : IBackendStore
{
    /// <summary>
    /// Hands over an open connection that the caller owns and disposes; reads and writes each ask
    /// for a new one rather than sharing.
    /// </summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken ct);

    /// <summary>A connection for a read; an engine may keep these apart from the writers' so reads never queue behind commits.</summary>
    protected virtual Task<DbConnection> OpenForReadAsync(CancellationToken ct) => OpenAsync(ct);

    /// <summary>
    /// A connection for what anyone may see (leaderboards, public views), which may trail the latest writes by a
    /// moment: an engine may read these from a replica.
    /// </summary>
    protected virtual Task<DbConnection> OpenForPublicReadAsync(CancellationToken ct) => OpenForReadAsync(ct);

    /// <summary>
    /// Runs one write in a transaction of its own and commits it before returning. An engine that takes one writer at
    /// a time may instead run several callers' writes in one transaction, as long as each returns only once committed.
    /// </summary>
    protected virtual async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await OpenAsync(ct);
        await using var tx = await connection.BeginTransactionAsync(ct);
        // If the work throws, the commit is never reached and disposing the transaction rolls
        // everything back, so a write made of several statements lands whole or not at all.
        var result = await work(connection, tx);
        await tx.CommitAsync(ct);
        return result;
    }

    /// <summary>Run first inside the migration transaction so that two servers starting at once migrate one after the other.</summary>
    protected virtual Task LockForMigrationAsync(DbConnection connection, DbTransaction tx, CancellationToken ct) => Task.CompletedTask;

    public abstract ValueTask DisposeAsync();

    /// <summary>
    /// Targets the last known step, so a database already at that version only has its version
    /// checked.
    /// </summary>
    public Task MigrateAsync(CancellationToken ct = default) => MigrateAsync(SchemaSteps.All.Count, ct);

    /// <summary>Takes the schema steps up to <paramref name="targetVersion"/>; tests use it to make an older database.</summary>
    internal Task MigrateAsync(int targetVersion, CancellationToken ct = default) => WriteAsync(async (c, tx) =>
    {
        // Has to come before the version is read: a server that waited here then sees the version
        // the first one committed and skips the steps already taken.
        await LockForMigrationAsync(c, tx, ct);
        await ExecAsync(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)", ct);
        // COALESCE turns the NULL of an empty table into 0, meaning no step taken yet. Convert
        // accepts whichever integer width the engine returns, where a direct cast would fail on
        // one of them.
        var current = Convert.ToInt32(await ScalarAsync(c, tx, "SELECT COALESCE(MAX(version), 0) FROM schema_version", ct));
        // Compared with all known steps, not with the target: a target below the current version
        // is no error and simply leaves the loop below nothing to do.
        if (current > SchemaSteps.All.Count)
            throw new InvalidOperationException(
                $"The database is at schema version {current}, made by a newer server; this one knows versions up to {SchemaSteps.All.Count}. Run the newer server.");
        // Versions count from 1 and the list from 0. From version 1 to target 3 this runs the
        // steps at indexes 1 and 2; on an empty database it starts at index 0.
        for (var version = current + 1; version <= targetVersion; version++)
        {
            foreach (var statement in SchemaSteps.All[version - 1]) await ExecAsync(c, tx, statement, ct);
            // Recorded in the same transaction as the step's statements, so a failure undoes both
            // and the next start takes the step again.
            await ExecAsync(c, tx, "INSERT INTO schema_version (version, applied_at) VALUES (@v, @at)", ct,
                ("@v", version), ("@at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
        }
        return 0;
    }, ct);

    public async Task<bool> IsCurrentAsync(CancellationToken ct = default) => await SchemaVersionAsync(ct) == SchemaSteps.All.Count;

    /// <summary>The schema version a migrated database is at.</summary>
    internal Task<int> SchemaVersionAsync(CancellationToken ct = default) => ReadAsync(async c =>
        Convert.ToInt32(await ScalarAsync(c, null, "SELECT COALESCE(MAX(version), 0) FROM schema_version", ct)), ct);

    // A login holds a write connection for each round trip it makes, so it makes three: the account, the session with
    // the player's oldest beyond the few kept, the commit.
    public Task<string> LoginAsync(string customIdHash, string newPlayerId, string tokenHash, long now, long sessionExpiresAt, int keepSessions, CancellationToken ct = default) =>
        WriteAsync(async (c, tx) =>
        {
            // The install's own account, found or made; an install a recovery code signed into another player has a
            // link instead, and then this statement leaves the accounts alone and returns nothing.
            var playerId = await ScalarAsync(c, tx, """
                INSERT INTO accounts (player_id, custom_id_hash, created_at, last_login_at)
                SELECT @id, @hash, @now, @now WHERE NOT EXISTS (SELECT 1 FROM install_links WHERE custom_id_hash = @hash)
                ON CONFLICT (custom_id_hash) DO UPDATE SET last_login_at = excluded.last_login_at
                RETURNING player_id
                """, ct, ("@id", newPlayerId), ("@hash", customIdHash), ("@now", now)) as string;
            if (playerId == null)
            {
                playerId = (string)await ScalarAsync(c, tx, "SELECT player_id FROM install_links WHERE custom_id_hash = @hash", ct, ("@hash", customIdHash));
                await ExecAsync(c, tx, "UPDATE accounts SET last_login_at = @now WHERE player_id = @p", ct, ("@now", now), ("@p", playerId));
            }
            // The account row written above holds concurrent logins of one player apart, so two logins cannot each
            // keep the other's session.
            await OpenSessionAsync(c, tx, playerId, tokenHash, now, sessionExpiresAt, keepSessions, ct);
            return playerId;
        }, ct);

    // The new session, and the player's others but the newest few closed, in one round trip. Sessions all last equally
    // long, so the newest expire last.
    static Task<int> OpenSessionAsync(DbConnection c, DbTransaction tx, string playerId, string tokenHash, long now, long expiresAt, int keep, CancellationToken ct) =>
        ExecAsync(c, tx, """
            INSERT INTO sessions (token_hash, player_id, expires_at) VALUES (@token, @p, @expires);
            DELETE FROM sessions WHERE player_id = @p AND (expires_at <= @now OR token_hash NOT IN (
                SELECT token_hash FROM sessions WHERE player_id = @p ORDER BY expires_at DESC, token_hash LIMIT @keep))
            """, ct, ("@token", tokenHash), ("@p", playerId), ("@expires", expiresAt), ("@now", now), ("@keep", keep));

    public Task<int> DeleteExpiredSessionsAsync(long now, int limit, CancellationToken ct = default) => WriteAsync((c, tx) =>
        ExecAsync(c, tx, "DELETE FROM sessions WHERE token_hash IN (SELECT token_hash FROM sessions WHERE expires_at <= @now LIMIT @limit)", ct,
            ("@now", now), ("@limit", limit)), ct);

    public Task PutRecoveryCodeAsync(string playerId, string codeHash, long now, CancellationToken ct = default) => WriteAsync(async (c, tx) =>
        await ExecAsync(c, tx, """
            INSERT INTO recovery_codes (code_hash, player_id, created_at) VALUES (@code, @p, @now)
            ON CONFLICT (player_id) DO UPDATE SET code_hash = excluded.code_hash, created_at = excluded.created_at
            """, ct, ("@code", codeHash), ("@p", playerId), ("@now", now)), ct);

    public Task<string> FindRecoveryPlayerAsync(string codeHash, CancellationToken ct = default) => ReadAsync(async c =>
        await ScalarAsync(c, null, "SELECT player_id FROM recovery_codes WHERE code_hash = @code", ct, ("@code", codeHash)) as string, ct);

    public Task LinkInstallAsync(string customIdHash, string playerId, string tokenHash, long now, long sessionExpiresAt, int keepSessions, CancellationToken ct = default) =>
        WriteAsync(async (c, tx) =>
        {
            await ExecAsync(c, tx, """
                INSERT INTO install_links (custom_id_hash, player_id, linked_at) VALUES (@hash, @p, @now)
                ON CONFLICT (custom_id_hash) DO UPDATE SET player_id = excluded.player_id, linked_at = excluded.linked_at
                """, ct, ("@hash", customIdHash), ("@p", playerId), ("@now", now));
            await ExecAsync(c, tx, "UPDATE accounts SET last_login_at = @now WHERE player_id = @p", ct, ("@now", now), ("@p", playerId));
            await OpenSessionAsync(c, tx, playerId, tokenHash, now, sessionExpiresAt, keepSessions, ct);
            return 0;
        }, ct);

    /// <summary>
    /// The expiry moment itself is already too late: a session expiring at 1000 is found at 999 and
    /// not at 1000.
    /// </summary>
    public Task<string> FindSessionPlayerAsync(string tokenHash, long now, CancellationToken ct = default) => ReadAsync(async c =>
        await ScalarAsync(c, null, "SELECT player_id FROM sessions WHERE token_hash = @token AND expires_at > @now", ct,
            ("@token", tokenHash), ("@now", now)) as string, ct);

    /// <summary>
    /// The selected 1 has no meaning of its own; a missing row makes the scalar null, and that is
    /// the whole test.
    /// </summary>
    public Task<bool> PlayerExistsAsync(string playerId, CancellationToken ct = default) => ReadAsync(async c =>
        await ScalarAsync(c, null, "SELECT 1 FROM accounts WHERE player_id = @p", ct, ("@p", playerId)) != null, ct);

    // Every entry in one statement (the rows in the order given, which is how they are locked).
    public Task PutDataAsync(string playerId, IReadOnlyDictionary<string, string> entries, long now, CancellationToken ct = default) =>
        WriteAsync(async (c, tx) =>
        {
            var rows = entries.Select((_, i) => $"(@p, @key{i}, @value{i}, @now)");
            var parameters = entries.SelectMany((e, i) => new (string, object)[] { ($"@key{i}", e.Key), ($"@value{i}", e.Value) })
                .Append(("@p", playerId)).Append(("@now", now)).ToArray();
            await ExecAsync(c, tx, $"""
                INSERT INTO player_data (player_id, entry_key, entry_value, updated_at) VALUES {string.Join(", ", rows)}
                ON CONFLICT (player_id, entry_key) DO UPDATE SET entry_value = excluded.entry_value, updated_at = excluded.updated_at
                """, ct, parameters);
            return 0;
        }, ct);

    public Task<IReadOnlyDictionary<string, string>> GetDataAsync(string playerId, CancellationToken ct = default) =>
        ReadPairsAsync("SELECT entry_key, entry_value FROM player_data WHERE player_id = @p", ct, ("@p", playerId));

    /// <summary>
    /// An unknown player matches no row and raises no error. A null name is stored as NULL, which
    /// puts the player back to having none.
    /// </summary>
    public Task SetDisplayNameAsync(string playerId, string displayName, CancellationToken ct = default) => WriteAsync(async (c, tx) =>
        await ExecAsync(c, tx, "UPDATE accounts SET display_name = @name WHERE player_id = @p", ct, ("@name", displayName), ("@p", playerId)), ct);

    /// <summary>
    /// RETURNING gives the value after each change, so no second read is needed. With 5 stored, a
    /// sum of 1 gives 6 in the same period and 1 in a new one; a highest of 3 leaves 5 in the same
    /// period and gives 3 in a new one.
    /// </summary>
    public Task<IReadOnlyDictionary<string, long>> UpdateStatisticsAsync(string playerId, IReadOnlyList<StatisticChange> changes, long now, CancellationToken ct = default) =>
        WriteAsync(async (c, tx) =>
        {
            // Changes apply in list order. A name that appears twice is applied twice, and the
            // dictionary keeps the later result.
            var values = new Dictionary<string, long>();
            foreach (var change in changes)
                values[change.Name] = Convert.ToInt64(await ScalarAsync(c, tx, change.Mode == StatisticMode.Sum ? SumStatisticSql : HighestStatisticSql, ct,
                    ("@p", playerId), ("@name", change.Name), ("@period", change.Period), ("@value", change.Value), ("@now", now)));
            return (IReadOnlyDictionary<string, long>)values;
        }, ct);

    // A value from an earlier period is replaced rather than added to: that is the period's reset.
    const string SumStatisticSql = """
        INSERT INTO statistics (player_id, name, period, value, updated_at) VALUES (@p, @name, @period, @value, @now)
        ON CONFLICT (player_id, name) DO UPDATE SET
            value = CASE WHEN statistics.period = excluded.period THEN statistics.value + excluded.value ELSE excluded.value END,
            period = excluded.period,
            updated_at = excluded.updated_at
        RETURNING value
        """;

    // The time only moves when the value rises, so among equal values the one reached first ranks first.
    const string HighestStatisticSql = """
        INSERT INTO statistics (player_id, name, period, value, updated_at) VALUES (@p, @name, @period, @value, @now)
        ON CONFLICT (player_id, name) DO UPDATE SET
            value = CASE WHEN statistics.period <> excluded.period OR excluded.value > statistics.value THEN excluded.value ELSE statistics.value END,
            updated_at = CASE WHEN statistics.period <> excluded.period OR excluded.value > statistics.value THEN excluded.updated_at ELSE statistics.updated_at END,
            period = excluded.period
        RETURNING value
        """;

    public Task<StoredPublicPlayer> GetPublicPlayerAsync(string playerId, CancellationToken ct = default) => ReadAsync(OpenForPublicReadAsync, async c =>
    {
        await using var command = Sql(c, null, """
            SELECT a.display_name,
                (SELECT d.entry_value FROM player_data d WHERE d.player_id = a.player_id AND d.entry_key = 'Level'),
                s.name, s.value, s.period
            FROM accounts a LEFT JOIN statistics s ON s.player_id = a.player_id
            WHERE a.player_id = @p
            """, ("@p", playerId));
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct)) return null;
        var name = reader.IsDBNull(0) ? null : reader.GetString(0);
        var level = reader.IsDBNull(1) ? null : reader.GetString(1);
        var statistics = new List<StoredStatistic>();
        do
        {
            if (!reader.IsDBNull(2)) statistics.Add(new StoredStatistic(reader.GetString(2), reader.GetInt64(3), reader.GetString(4)));
        }
        while (await reader.ReadAsync(ct));
        return new StoredPublicPlayer(name, level, statistics);
    }, ct);

    // The page and the caller's row in one round trip; the rank counts the values above the caller's along the
    // board index, which holds (name, period, value) in order, so it reads only the index's entries above the value.
    public Task<StoredBoard> GetBoardAsync(string statistic, string period, int count, string callerPlayerId, CancellationToken ct = default) => ReadAsync(OpenForPublicReadAsync, async c =>
    {
        await using var command = Sql(c, null, """
            SELECT * FROM (
                SELECT s.player_id, a.display_name, s.value, s.updated_at, 0 AS mine, 0 AS above
                FROM statistics s JOIN accounts a ON a.player_id = s.player_id
                WHERE s.name = @name AND s.period = @period
                ORDER BY s.value DESC, s.updated_at, s.player_id
                LIMIT @count) page
            UNION ALL
            SELECT m.player_id, a.display_name, m.value, m.updated_at, 1,
                (SELECT COUNT(*) FROM statistics o WHERE o.name = m.name AND o.period = m.period AND o.value > m.value)
            FROM statistics m JOIN accounts a ON a.player_id = m.player_id
            WHERE m.player_id = @me AND m.name = @name AND m.period = @period
            ORDER BY mine, value DESC, updated_at, player_id
            """, ("@name", statistic), ("@period", period), ("@count", count), ("@me", callerPlayerId ?? ""));
        await using var reader = await command.ExecuteReaderAsync(ct);
        var top = new List<BoardRow>(count);
        BoardRow me = null;
        var aboveMe = 0;
        while (await reader.ReadAsync(ct))
        {
            var row = new BoardRow(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetInt64(2));
            if (Convert.ToInt32(reader.GetValue(4)) == 0) top.Add(row);
            else (me, aboveMe) = (row, Convert.ToInt32(reader.GetValue(5)));
        }
        return new StoredBoard(top, me, aboveMe);
    }, ct);

    public Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct = default) =>
        ReadPairsAsync("SELECT entry_key, entry_value FROM title_data", ct);

    /// <summary>
    /// Inserts a new key or replaces the value of an existing one, including the two keys the
    /// schema steps put in.
    /// </summary>
    public Task SetTitleDataAsync(string key, string value, CancellationToken ct = default) => WriteAsync(async (c, tx) =>
        await ExecAsync(c, tx, """
            INSERT INTO title_data (entry_key, entry_value) VALUES (@key, @value)
            ON CONFLICT (entry_key) DO UPDATE SET entry_value = excluded.entry_value
            """, ct, ("@key", key), ("@value", value)), ct);

    public Task AddEventsAsync(string playerId, IReadOnlyList<AnalyticsEvent> events, long now, CancellationToken ct = default) =>
        WriteAsync(async (c, tx) =>
        {
            // The table has no key, so an event sent twice is stored twice. Each row keeps the
            // event's own time beside the time it was received.
            foreach (var e in events)
                await ExecAsync(c, tx, "INSERT INTO analytics_events (player_id, session, name, occurred_at, received_at) VALUES (@p, @session, @name, @at, @now)", ct,
                    ("@p", playerId), ("@session", e.Session), ("@name", e.Name), ("@at", e.Time.ToUnixTimeMilliseconds()), ("@now", now));
            return 0;
        }, ct);

    Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work, CancellationToken ct) => ReadAsync(OpenForReadAsync, work, ct);

    static async Task<T> ReadAsync<T>(Func<CancellationToken, Task<DbConnection>> open, Func<DbConnection, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await open(ct);
        return await work(connection);
    }

    /// <summary>
    /// The SQL must select the key first and the value second, both non-null text, because they are
    /// read by position.
    /// </summary>
    Task<IReadOnlyDictionary<string, string>> ReadPairsAsync(string sql, CancellationToken ct, params (string Name, object Value)[] parameters) => ReadAsync(async c =>
    {
        var pairs = new Dictionary<string, string>();
        await using var command = Sql(c, null, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct)) pairs[reader.GetString(0)] = reader.GetString(1);
        return (IReadOnlyDictionary<string, string>)pairs;
    }, ct);

    static async Task<int> ExecAsync(DbConnection c, DbTransaction tx, string sql, CancellationToken ct, params (string Name, object Value)[] parameters)
    {
        await using var command = Sql(c, tx, sql, parameters);
        return await command.ExecuteNonQueryAsync(ct);
    }

    /// <summary>
    /// A missing row comes back as null and a NULL column as DBNull; both become null here, so
    /// callers test for one thing only.
    /// </summary>
    static async Task<object> ScalarAsync(DbConnection c, DbTransaction tx, string sql, CancellationToken ct, params (string Name, object Value)[] parameters)
    {
        await using var command = Sql(c, tx, sql, parameters);
        var value = await command.ExecuteScalarAsync(ct);
        return value is DBNull ? null : value;
    }

    static DbCommand Sql(DbConnection connection, DbTransaction tx, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Microsoft.Data.Sqlite refuses a command that does not carry its connection's open
        // transaction, so writes must pass theirs; reads pass null.
        command.Transaction = tx;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET expects DBNull for an SQL NULL, not a C# null.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        // The caller owns the command and disposes it.
        return command;
    }
}
