/*
 * Load-tests the backend over real HTTP and reports throughput and latency. RunAsync parses the
 * options, prepares a throwaway store, starts the server and runs the phases in a fixed order;
 * Phase holds the timing loop, while Login and Upload are the calls it repeats. The phases depend
 * on each other: the known-player logins leave one token per client in an array, and the uploads
 * spend those tokens. The finally block removes the schema and the temporary folder whether or not
 * the run succeeded.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Engine.Core;
using Brimlode.Game.Profile;
using Brimlode.Server.Tests.Support;
using Npgsql;

namespace Brimlode.Bench;

/// <summary>
/// `backend [--engine sqlite|postgres] [--clients 200] [--seconds 10] [--postgres CONNECTION]`: starts the backend
/// server as its own process on a loopback port over a fresh database, and has that many clients, each with its own
/// connection, call it back to back: first logins that make new accounts, then logins of known players, then uploads
/// of a new player's profile with its level. Prints requests per second and latency percentiles for each.
/// PostgreSQL runs in a schema of its own that is dropped at the end; the connection string comes from --postgres,
/// else BRIMLODE_BENCH_POSTGRES or BRIMLODE_TEST_POSTGRES.
/// </summary>
public static class BackendLoad
{
    /// <summary>
    /// Returns 2 for bad options, 1 when the server's output mentions an exception, else 0. Failed
    /// requests show only in the phase lines and do not change the exit code.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        string engine = "sqlite", postgres = Environment.GetEnvironmentVariable("BRIMLODE_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("BRIMLODE_TEST_POSTGRES");
        int clients = 200, seconds = 10;
        for (var i = 0; i < args.Length; i++)
        {
            // An option given last has no value and reads as an empty string: --engine then fails
            // the check below, and the numeric options throw from int.Parse.
            var next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--engine": engine = next; i++; break;
                case "--clients": clients = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--seconds": seconds = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--postgres": postgres = next; i++; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        if (engine is not ("sqlite" or "postgres")) { Console.Error.WriteLine("--engine is sqlite or postgres"); return 2; }
        if (engine == "postgres" && string.IsNullOrWhiteSpace(postgres)) { Console.Error.WriteLine("PostgreSQL needs --postgres CONNECTION or BRIMLODE_BENCH_POSTGRES"); return 2; }

        var folder = Directory.CreateTempSubdirectory("brimlode-bench-backend").FullName;
        // The name goes into the SQL text unquoted, which works because it is only lowercase
        // letters, digits and an underscore: "bench_" plus 32 hex digits, 38 characters, within
        // PostgreSQL's 63-byte identifier limit.
        var schema = "bench_" + Guid.NewGuid().ToString("N");
        string[] store = engine == "sqlite"
            ? ["--db", Path.Combine(folder, "backend.db")]
            : ["--postgres", await CreateSchemaAsync(postgres, schema)];
        // The limits guard against one misbehaving player; here every client is one, so they are lifted to measure the server.
        string[] limits = ["--RateLimits:PlayerBurst", "1000000000", "--RateLimits:PlayerRequestsPerSecond", "1000000000", "--RateLimits:LoginsPerMinute", "1000000000"];
        try
        {
            using var server = await ServerProcess.StartAsync(ServerDll(), store.Concat(limits), TimeSpan.FromSeconds(60));
            // One pooled connection per client, so no request waits in the client for another's
            // connection. The long idle timeout keeps the connections open from one phase to the
            // next.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients, PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5) })
            {
                BaseAddress = server.Address,
            };
            var profile = NewProfileJson();
            Console.WriteLine($"backend on {engine}, {clients} clients, {seconds} s per phase, profile {profile.Length} chars, {Environment.ProcessorCount} cores");

            var known = Enumerable.Range(0, clients).Select(c => $"bench-client-{c}").ToArray();
            // Each client writes only its own slot, and the phase that fills the slots is awaited
            // before the one that reads them, so no lock is needed.
            var tokens = new string[clients];
            // The "warm-" prefix keeps these accounts apart from the "new-" ones, so the next
            // phase still creates an account with every login.
            await Phase(http, clients, 2, "warm-up", (c, n) => Login(http, $"warm-{c}-{n}"));
            await Phase(http, clients, seconds, "login, new account", (c, n) => Login(http, $"new-{c}-{n}"));
            // On the fresh database a client's first login here creates its account; the later
            // ones find it. The last token received is the one the uploads use.
            await Phase(http, clients, seconds, "login, known player", async (c, n) => tokens[c] = await Login(http, known[c]));
            await Phase(http, clients, seconds, "upload profile and level", (c, n) => Upload(http, tokens[c], profile, n));
            // Only lines with the word "Exception" count, each distinct line once and at most five
            // of them.
            var errors = server.Output.Split('\n').Where(l => l.Contains("Exception", StringComparison.Ordinal)).Distinct().Take(5).ToList();
            foreach (var line in errors) Console.WriteLine("server: " + line);
            return errors.Count == 0 ? 0 : 1;
        }
        finally
        {
            // The server is declared inside the try, so it has already been disposed when the
            // schema and the folder under it are removed.
            if (engine == "postgres") await DropSchemaAsync(postgres, schema);
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task Phase(HttpClient http, int clients, int seconds, string name, Func<int, int, Task> call)
    {
        // All clients share this deadline, checked only between calls. A call begun just before it
        // still finishes, which is why the rate divides by the measured elapsed time and not by
        // the requested seconds.
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var latencies = new List<double>[clients];
        var failures = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            // Each client appends to a list of its own, so recording a latency takes no lock; the
            // lists are merged only after every client has ended.
            var mine = latencies[c] = new List<double>(4096);
            for (var n = 0; Stopwatch.GetTimestamp() < until; n++)
            {
                var start = Stopwatch.GetTimestamp();
                try { await call(c, n); }
                catch (HttpRequestException) { Interlocked.Increment(ref failures); }
                // Failed calls are timed too, so they count in the request rate and the
                // percentiles. An exception other than HttpRequestException skips this, ends that
                // client's loop and surfaces from Task.WhenAll.
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        })));
        var elapsed = clock.Elapsed.TotalSeconds;
        if (name == "warm-up") return;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        // Nearest-rank lookup in the sorted latencies: with 1000 samples p50 reads index 500 and
        // p99 index 990. The Min keeps the index inside the array.
        double At(double q) => all[Math.Min(all.Length - 1, (int)(q * all.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-26} {all.Length / elapsed,8:F0} req/s   p50 {At(0.50),6:F1} ms   p99 {At(0.99),6:F1} ms   max {all[^1],7:F1} ms   {all.Length} requests, {failures} failed"));
    }

    /// <summary>
    /// Turns an error status into HttpRequestException, the type Phase counts as a failure; on
    /// success the token comes from the JSON reply.
    /// </summary>
    static async Task<string> Login(HttpClient http, string customId)
    {
        using var response = await http.PostAsJsonAsync("/v1/login", new { customId });
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"login answered {(int)response.StatusCode}");
        return (await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString();
    }

    /// <summary>
    /// The level runs through 1 to 50 with the call number (n = 0 gives 1, 49 gives 50, 50 gives 1
    /// again), so one client's successive uploads differ although the profile text stays the same.
    /// </summary>
    static async Task Upload(HttpClient http, string token, string profile, int n)
    {
        using var request = new HttpRequestMessage(HttpMethod.Put, "/v1/players/me/data")
        {
            Content = JsonContent.Create(new Dictionary<string, string> { ["PlayerData"] = profile, ["Level"] = (1 + n % 50).ToString(CultureInfo.InvariantCulture) }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"upload answered {(int)response.StatusCode}");
    }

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
