namespace Brimlode.Backend.Store;

/// <summary>
/// The database's schema as numbered steps, oldest first. A database records the steps it has taken and takes the
/// missing ones in order at start; a step, once shipped, is never edited — a change is a new step at the end.
/// The SQL is the common ground of SQLite and PostgreSQL, so both engines run the same steps.
/// </summary>
static class SchemaSteps
{
    public static readonly IReadOnlyList<string[]> All =
    [
        // 1: accounts, sessions and player data.
        [
            """
            CREATE TABLE accounts (
                player_id TEXT PRIMARY KEY,
                custom_id_hash TEXT NOT NULL UNIQUE,
                display_name TEXT,
                created_at BIGINT NOT NULL,
                last_login_at BIGINT NOT NULL
            )
            """,
            """
            CREATE TABLE sessions (
                token_hash TEXT PRIMARY KEY,
                player_id TEXT NOT NULL REFERENCES accounts (player_id),
                expires_at BIGINT NOT NULL
            )
            """,
            "CREATE INDEX sessions_by_player ON sessions (player_id)",
            """
            CREATE TABLE player_data (
                player_id TEXT NOT NULL REFERENCES accounts (player_id),
                entry_key TEXT NOT NULL,
                entry_value TEXT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (player_id, entry_key)
            )
            """,
        ],
        // 2: statistics and the index the leaderboards read.
        [
            """
            CREATE TABLE statistics (
                player_id TEXT NOT NULL REFERENCES accounts (player_id),
                name TEXT NOT NULL,
                period TEXT NOT NULL,
                value BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (player_id, name)
            )
            """,
            "CREATE INDEX statistics_by_board ON statistics (name, period, value DESC, updated_at)",
        ],
        // 3: title data (the remote configuration) with its two keys, and analytics events.
        [
            "CREATE TABLE title_data (entry_key TEXT PRIMARY KEY, entry_value TEXT NOT NULL)",
            "INSERT INTO title_data (entry_key, entry_value) VALUES ('CanShowAds', 'true'), ('ETSShowAds', '90')",
            """
            CREATE TABLE analytics_events (
                player_id TEXT NOT NULL,
                session TEXT NOT NULL,
                name TEXT NOT NULL,
                occurred_at BIGINT NOT NULL,
                received_at BIGINT NOT NULL
            )
            """,
        ],
        // 4: expired sessions are swept by expiry time; names kept before today's cap are cleared (a leaderboard page
        // must stay small); the board index ends with the player id, the last tie-break, so a page is read in order.
        [
            "CREATE INDEX sessions_by_expiry ON sessions (expires_at)",
            "UPDATE accounts SET display_name = NULL WHERE length(display_name) > 128",
            "DROP INDEX statistics_by_board",
            "CREATE INDEX statistics_by_board ON statistics (name, period, value DESC, updated_at, player_id)",
        ],
        // 5: recovery codes (a keyed hash per player) and the installs signed into a player by one.
        [
            """
            CREATE TABLE recovery_codes (
                code_hash TEXT PRIMARY KEY,
                player_id TEXT NOT NULL UNIQUE REFERENCES accounts (player_id),
                created_at BIGINT NOT NULL
            )
            """,
            """
            CREATE TABLE install_links (
                custom_id_hash TEXT PRIMARY KEY,
                player_id TEXT NOT NULL REFERENCES accounts (player_id),
                linked_at BIGINT NOT NULL
            )
            """,
        ],
    ];
}
