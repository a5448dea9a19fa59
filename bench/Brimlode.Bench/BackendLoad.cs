using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Backend;
using Brimlode.Backend.Rules;
using Brimlode.Engine.Core;
using Brimlode.Game.Profile;
using Brimlode.Server.Tests.Support;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Brimlode.Bench;

/// <summary>
/// `backend [--engine sqlite|postgres] [--clients 200] [--seconds 10] [--servers 1] [--postgres CONNECTION]
/// [--pgbouncer] [--old-sessions N]`: starts the backend server (or several on one PostgreSQL database) as processes
/// of their own on loopback ports over a fresh database, and has that many clients, each with its own connection,
/// call them back to back for the given time after a warm-up. Each client is one player going round
/// login → upload → read → leaderboard; each kind's requests per second and latency percentiles are printed, with
/// every failure. PostgreSQL runs in a schema of its own that is dropped at the end; the connection string comes
/// from --postgres, else BRIMLODE_BENCH_POSTGRES or BRIMLODE_TEST_POSTGRES. With --pgbouncer the connection string
/// goes through PgBouncer in transaction mode, which passes no search path, so it names a fresh database of its own
/// (bench/backend-pgbouncer.sh makes one). --old-sessions N first puts N live sessions in the table, spread over the
/// players, to show that a login's cost does not grow with them.
/// </summary>
public static class BackendLoad
{
    static readonly string[] Kinds = ["login", "upload", "read", "leaderboard"];

    public static async Task<int> RunAsync(string[] args)
    {
        string engine = "sqlite", postgres = Environment.GetEnvironmentVariable("BRIMLODE_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("BRIMLODE_TEST_POSTGRES");
        int clients = 200, seconds = 10, servers = 1, oldSessions = 0;
        var pgbouncer = false;
        for (var i = 0; i < args.Length; i++)
        {
            var next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--engine": engine = next; i++; break;
                case "--clients": clients = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--seconds": seconds = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--servers": servers = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--old-sessions": oldSessions = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--postgres": postgres = next; i++; break;
                case "--pgbouncer": pgbouncer = true; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        if (engine is not ("sqlite" or "postgres")) { Console.Error.WriteLine("--engine is sqlite or postgres"); return 2; }
        if (engine == "postgres" && string.IsNullOrWhiteSpace(postgres)) { Console.Error.WriteLine("PostgreSQL needs --postgres CONNECTION or BRIMLODE_BENCH_POSTGRES"); return 2; }
        if (engine == "sqlite" && servers != 1) { Console.Error.WriteLine("Several servers share a PostgreSQL database; a SQLite file is one server's."); return 2; }

        var folder = Directory.CreateTempSubdirectory("brimlode-bench-backend").FullName;
        var sqlitePath = Path.Combine(folder, "backend.db");
        var schema = engine == "postgres" && !pgbouncer ? "bench_" + Guid.NewGuid().ToString("N") : null;
        var connection = engine == "sqlite" ? null
            : pgbouncer ? new NpgsqlConnectionStringBuilder(postgres) { NoResetOnClose = true }.ToString()
            : await CreateSchemaAsync(postgres, schema);
        string[] store = engine == "sqlite" ? ["--db", sqlitePath] : ["--postgres", connection];
        // The limits guard against one misbehaving caller; here every client is one player on one address calling as
        // fast as it can, so they are lifted to measure the server.
        string[] limits = ["--RateLimits:PlayerBurst", "1000000000", "--RateLimits:PlayerRequestsPerSecond", "1000000000", "--RateLimits:LoginsPerMinute", "1000000000",
            "--RateLimits:LoginsPerAddressPerMinute", "1000000000", "--RateLimits:NewAccountsPerAddressPerHour", "1000000000",
            "--RateLimits:BadTokensPerAddressPerMinute", "1000000000"];
        var processes = new List<ServerProcess>();
        var http = new List<HttpClient>();
        try
        {
            for (var s = 0; s < servers; s++)
            {
                processes.Add(await ServerProcess.StartAsync(ServerDll(), store.Concat(limits), TimeSpan.FromSeconds(60)));
                http.Add(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients, PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5) })
                {
                    BaseAddress = processes[^1].Address,
                });
            }
            HttpClient For(int client) => http[client % http.Count];
            var profile = NewProfileJson();
            Console.WriteLine($"backend on {engine}{(pgbouncer ? " through PgBouncer" : "")}, {servers} server(s), {clients} clients, {seconds} s, "
                + $"profile {profile.Length} chars, {Environment.ProcessorCount} cores, load average {LoadAverage()}");

            // Warm-up: new accounts, so every code path has run before the clock starts.
            await Phase(clients, 3, async (c, n) => await Login(For(c), $"warm-{c}-{n}"), new ConcurrentDictionary<string, int>());
            var known = Enumerable.Range(0, clients).Select(c => $"bench-client-{c}").ToArray();
            var players = new string[clients];
            await Task.WhenAll(Enumerable.Range(0, clients).Select(async c =>
            {
                var (token, player) = await Login(For(c), known[c]);
                players[c] = player;
                await Send(For(c), "statistics", HttpMethod.Post, "/v1/players/me/statistics", token, JsonContent.Create(new Dictionary<string, long> { ["TopStage"] = c % 32 }));
            }));
            if (oldSessions > 0)
            {
                var clock = Stopwatch.StartNew();
                await AddSessionsAsync(engine, engine == "sqlite" ? sqlitePath : connection, players, oldSessions);
                Console.WriteLine($"added {oldSessions:N0} live sessions over {clients} players in {clock.Elapsed.TotalSeconds:F1} s");
                // Each player's next login closes all but its newest few; the measured round starts after that.
                clock.Restart();
                await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Login(For(c), known[c])));
                Console.WriteLine($"the first logins after that took {clock.Elapsed.TotalSeconds:F1} s together");
            }

            var latencies = Kinds.ToDictionary(k => k, _ => new List<double>[clients]);
            var failures = new ConcurrentDictionary<string, int>();
            var elapsed = await Phase(clients, seconds, async (c, n) =>
            {
                var (token, _) = await Timed(latencies["login"], c, () => Login(For(c), known[c]));
                await Timed(latencies["upload"], c, () => Send(For(c), "upload", HttpMethod.Put, "/v1/players/me/data", token,
                    JsonContent.Create(new Dictionary<string, string> { ["PlayerData"] = profile, ["Level"] = (1 + n % 50).ToString(CultureInfo.InvariantCulture) })));
                await Timed(latencies["read"], c, () => Send(For(c), "read", HttpMethod.Get, "/v1/players/me/data", token, null));
                await Timed(latencies["leaderboard"], c, () => Send(For(c), "leaderboard", HttpMethod.Get, "/v1/leaderboards/TopStage?top=10", token, null));
            }, failures);

            Console.WriteLine("| kind | requests/s | p50 | p99 | max | requests |");
            Console.WriteLine("|---|---:|---:|---:|---:|---:|");
            var total = 0;
            foreach (var kind in Kinds)
            {
                var all = latencies[kind].Where(l => l != null).SelectMany(l => l).Order().ToArray();
                total += all.Length;
                double At(double q) => all.Length == 0 ? 0 : all[Math.Min(all.Length - 1, (int)(q * all.Length))];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {kind} | {all.Length / elapsed:N0} | {At(0.50):F1} ms | {At(0.99):F1} ms | {(all.Length == 0 ? 0 : all[^1]):F1} ms | {all.Length:N0} |"));
            }
            var errors = processes.SelectMany(p => p.Output.Split('\n'))
                .Where(l => l.Contains("fail:", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal)).Distinct().Take(5).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"all kinds: {total / elapsed:N0} requests/s, {failures.Values.Sum()} failed, {errors.Count} server errors logged; load average after {LoadAverage()}"));
            foreach (var (what, count) in failures) Console.WriteLine($"  {count} × {what}");
            foreach (var line in errors) Console.WriteLine("  server: " + line);
            return errors.Count == 0 && failures.IsEmpty ? 0 : 1;
        }
        finally
        {
            foreach (var client in http) client.Dispose();
            foreach (var process in processes) process.Dispose();
            if (schema != null) await DropSchemaAsync(postgres, schema);
            Directory.Delete(folder, recursive: true);
        }
    }

    // Every client goes round back to back until the time is up; a failed round is counted and the client goes on.
    static async Task<double> Phase(int clients, int seconds, Func<int, int, Task> round, ConcurrentDictionary<string, int> failures)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            for (var n = 0; Stopwatch.GetTimestamp() < until; n++)
            {
                try { await round(c, n); }
                catch (HttpRequestException e) { failures.AddOrUpdate(e.Message, 1, (_, k) => k + 1); }
            }
        })));
        return clock.Elapsed.TotalSeconds;
    }

    static async Task<T> Timed<T>(List<double>[] perClient, int client, Func<Task<T>> call)
    {
        var mine = perClient[client] ??= new List<double>(8192);
        var start = Stopwatch.GetTimestamp();
        var result = await call();
        mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return result;
    }

    static async Task<(string Token, string PlayerId)> Login(HttpClient http, string customId)
    {
        using var response = await http.PostAsJsonAsync("/v1/login", new { customId });
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"login answered {(int)response.StatusCode}");
        var answer = await response.Content.ReadFromJsonAsync<JsonElement>();
        return (answer.GetProperty("token").GetString(), answer.GetProperty("playerId").GetString());
    }

    static async Task<bool> Send(HttpClient http, string kind, HttpMethod method, string path, string token, HttpContent body)
    {
        using var request = new HttpRequestMessage(method, path) { Content = body };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"{kind} answered {(int)response.StatusCode}");
        await response.Content.ReadAsByteArrayAsync();
        return true;
    }

    // Sessions as logins would leave them: random token hashes, a month to live, spread evenly over the players.
    static async Task AddSessionsAsync(string engine, string where, string[] players, int count)
    {
        var expires = (DateTimeOffset.UtcNow + BackendService.SessionLifetime).ToUnixTimeMilliseconds();
        if (engine == "sqlite")
        {
            await using var connection = new SqliteConnection($"Data Source={where};Pooling=False");
            await connection.OpenAsync();
            await using var tx = connection.BeginTransaction();
            await using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO sessions (token_hash, player_id, expires_at) VALUES ($t, $p, $e)";
            var (t, p, e) = (insert.Parameters.Add("$t", SqliteType.Text), insert.Parameters.Add("$p", SqliteType.Text), insert.Parameters.AddWithValue("$e", expires));
            for (var i = 0; i < count; i++)
            {
                t.Value = Secrets.Hash(Secrets.NewToken());
                p.Value = players[i % players.Length];
                await insert.ExecuteNonQueryAsync();
            }
            await tx.CommitAsync();
            return;
        }
        await using var pg = new NpgsqlConnection(where);
        await pg.OpenAsync();
        await using var writer = await pg.BeginBinaryImportAsync("COPY sessions (token_hash, player_id, expires_at) FROM STDIN (FORMAT BINARY)");
        for (var i = 0; i < count; i++)
        {
            await writer.StartRowAsync();
            await writer.WriteAsync(Secrets.Hash(Secrets.NewToken()));
            await writer.WriteAsync(players[i % players.Length]);
            await writer.WriteAsync(expires);
        }
        await writer.CompleteAsync();
    }

    static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "?";

    // What the game uploads for a player who has just started.
    static string NewProfileJson()
    {
        // The profile is built in this process with the game's own code, so the engine is reset
        // and its log silenced first.
        EngineLoop.Reset();
        Log.Sink = (_, _) => { };
        var data = new PlayerData();
        data.CreatePlayerData();
        return PlayerDataStore.ToJson(data);
    }

    static async Task<string> CreateSchemaAsync(string connectionString, string schema)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
        await create.ExecuteNonQueryAsync();
        // The search path travels inside the connection string, so unqualified table names the
        // server uses resolve to this schema.
        return new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = schema }.ToString();
    }

    static async Task DropSchemaAsync(string connectionString, string schema)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        // CASCADE takes along whatever tables the server made in the schema.
        await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }

    // The server built beside the bench: <repo>/src/Brimlode.Server/bin/<configuration>/<framework>/.
    static string ServerDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // Climbs five levels from bench/Brimlode.Bench/bin/<configuration>/<framework>:
        // configuration, bin, project, bench, repository. The server must have been built with the
        // same configuration and framework as the bench, since both names are reused below.
        var repo = output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(repo, "src", "Brimlode.Server", "bin", output.Parent.Name, output.Name, "Brimlode.Server.dll");
    }
}
