using System.Text;
using Npgsql;

namespace Brimlode.Server.Tests.Support;

/// <summary>Everything a database holds, as text, for tests that look for what must not be stored.</summary>
public static class DatabaseDump
{
    static readonly string[] tables = ["accounts", "sessions", "player_data", "statistics", "title_data", "analytics_events"];

    public static async Task<string> AllTextAsync(TestDatabase database)
    {
        if (database.Engine == TestDatabase.Sqlite)
        {
            // The raw bytes of the file and its write-ahead log: nothing hides in an index or an old page.
            var text = new StringBuilder();
            foreach (var path in new[] { database.ConnectionString, database.ConnectionString + "-wal" })
                if (File.Exists(path))
                    using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                    using (var reader = new StreamReader(stream, Encoding.Latin1))
                        text.Append(await reader.ReadToEndAsync());
            return text.ToString();
        }

        var rows = new StringBuilder();
        await using var connection = new NpgsqlConnection(database.ConnectionString);
        await connection.OpenAsync();
        foreach (var table in tables)
        {
            await using var command = new NpgsqlCommand($"SELECT t::text FROM {table} t", connection);
            await using var reader = await command.ExecuteReaderAsync();
            while (await reader.ReadAsync()) rows.AppendLine(reader.GetString(0));
        }
        return rows.ToString();
    }
}
