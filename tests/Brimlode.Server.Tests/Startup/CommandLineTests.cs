/*
 * Starts the built server as a real process with bad arguments and checks its exit code and
 * message. Exit code 2 stands for a bad switch or value, and 1 for a store that cannot be opened.
 * Neither output stream may show a stack trace.
 */
using System.Diagnostics;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Startup;

public class CommandLineTests
{
    [Theory]
    [InlineData(2, "--db needs a value", "--db")]
    [InlineData(2, "--postgres needs a value", "--postgres", "--urls", "http://127.0.0.1:0")]
    [InlineData(2, "connection string is not valid", "--postgres", "nonsense")]
    [InlineData(2, "Failed to convert configuration value 'abc'", "--RateLimits:PlayerBurst", "abc")]
    [InlineData(2, "must be a positive whole number", "--RateLimits:LoginsPerMinute", "0")]
    [InlineData(1, "cannot open the store (SQLite file /proc/", "--db", "/proc/brimlode/backend.db")]
    public async Task A_bad_switch_or_store_says_what_is_wrong_and_exits(int exitCode, string message, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ServerBuild.Dll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        // Both reads start before the wait, since a child blocked on a full pipe would never exit.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        // A server that accepts the arguments and keeps running makes the wait throw after 30
        // seconds.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));

        await process.WaitForExitAsync(limit.Token);

        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains(message, await error);
        Assert.DoesNotContain("   at ", await error + await output);
    }
}
