/*
 * Starts the real server with arguments it must refuse and checks how it gives up: exit code 2,
 * one line on standard error and nothing on standard output. RunAsync starts the process, collects
 * both streams and the exit code, and kills a server that keeps running. One test goes through bad
 * switches and unreachable stores, the other holds a port so that the server cannot listen on it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Startup;

public class CommandLineTests
{
    /// <summary>
    /// Each row gives the exit code, a fragment of the message, and then the command line, whose
    /// strings are gathered into the params array. A switch followed directly by another switch
    /// counts as having no value. The last three rows show where the pool size comes from: 16 when
    /// nothing is said, 6 from --PostgresPoolSize, and 40 from Maximum Pool Size in the connection
    /// string.
    /// </summary>
    [Theory]
    [InlineData(2, "--db needs a value", "--db")]
    [InlineData(2, "--postgres needs a value", "--postgres", "--urls", "http://127.0.0.1:0")]
    [InlineData(2, "connection string is not valid", "--postgres", "nonsense")]
    [InlineData(2, "connection string is not valid (--postgres-replica)", "--postgres", "Host=db", "--postgres-replica", "nonsense")]
    [InlineData(2, "--postgres-replica needs --postgres", "--postgres-replica", "Host=replica")]
    [InlineData(2, "from the replica 'r' on 127.0.0.1:2", "--urls", "http://127.0.0.1:0", "--postgres", "Host=127.0.0.1;Port=1;Database=x;Timeout=3", "--postgres-replica", "Host=127.0.0.1;Port=2;Database=r")]
    [InlineData(2, "Failed to convert configuration value 'abc'", "--RateLimits:PlayerBurst", "abc")]
    [InlineData(2, "must be a positive whole number", "--RateLimits:LoginsPerMinute", "0")]
    [InlineData(2, "cannot open the store (SQLite file /proc/", "--urls", "http://127.0.0.1:0", "--db", "/proc/brimlode/backend.db")]
    [InlineData(2, "MaxRequestBytes must be a whole number from 1024", "--MaxRequestBytes", "-5")]
    [InlineData(2, "MaxRequestBytes must be a whole number from 1024", "--MaxRequestBytes", "0")]
    [InlineData(2, "PostgresPoolSize must be a whole number from 1", "--PostgresPoolSize", "0")]
    [InlineData(2, "TrustedProxies lists 'proxy.local'", "--TrustedProxies", "proxy.local")]
    [InlineData(2, "cannot listen on notaurl", "--urls", "notaurl")]
    [InlineData(2, "cannot open the store (PostgreSQL database 'x' on 127.0.0.1:1, at most 16 connections", "--urls", "http://127.0.0.1:0", "--postgres", "Host=127.0.0.1;Port=1;Database=x;Timeout=3")]
    [InlineData(2, "at most 6 connections", "--urls", "http://127.0.0.1:0", "--PostgresPoolSize", "6", "--postgres", "Host=127.0.0.1;Port=1;Database=x;Timeout=3")]
    [InlineData(2, "at most 40 connections", "--urls", "http://127.0.0.1:0", "--postgres", "Host=127.0.0.1;Port=1;Database=x;Timeout=3;Maximum Pool Size=40")]
    public async Task A_bad_switch_or_store_says_what_is_wrong_in_one_line_and_exits(int exitCode, string message, params string[] arguments)
    {
        var (code, error, output) = await RunAsync(arguments);

        Assert.Equal(exitCode, code);
        Assert.Contains(message, error);
        // Empty entries are dropped, so the closing newline does not count as a second line, but a
        // stack trace would.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(output);
    }

    [Fact]
    public async Task A_port_in_use_is_one_line_and_exit_2_before_the_database_is_made()
    {
        // Port 0 lets the system pick a free port. The listener stays open until the test ends, so
        // the port is certain to be taken while the server starts.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        // Only the path is made up here, not the folder. If the folder exists at the end, the
        // server created it before it found out that it could not listen.
        var folder = Path.Combine(Path.GetTempPath(), "brimlode-server-tests", Guid.NewGuid().ToString("N"));

        var (code, error, output) = await RunAsync(["--urls", $"http://127.0.0.1:{((IPEndPoint)taken.LocalEndpoint).Port}", "--db", Path.Combine(folder, "backend.db")]);

        Assert.Equal(2, code);
        Assert.Contains("cannot listen on http://127.0.0.1:", error);
        Assert.Contains("in use", error);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(output);
        Assert.False(Directory.Exists(folder));
    }

    static async Task<(int Code, string Error, string Output)> RunAsync(string[] arguments)
    {
        using var process = Process.Start(ServerProcess.StartInfo(ServerBuild.Dll, arguments))!;
        // Both reads start before the wait. Left unread, a full pipe would block the server on its
        // own output and it would never exit.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // A server that started instead of refusing would otherwise outlive the test run.
            process.Kill(entireProcessTree: true);
            // Rethrown so that the test fails on the timeout and does not go on to read an exit
            // code from a killed server.
            throw;
        }
        return (process.ExitCode, await error, await output);
    }
}
