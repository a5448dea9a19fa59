using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Brimlode.Server.Tests.Support;

/// <summary>
/// The real server as a child process on a free loopback port, for what an in-memory host cannot show: throughput
/// over real sockets, and a kill -9 in the middle of writes. Shared by the end-to-end tests and the benchmark.
/// </summary>
public sealed partial class ServerProcess : IDisposable
{
    readonly Process process;
    readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly List<string> output = [];

    ServerProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => OnLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Uri Address { get; private set; }

    /// <summary>Starts "dotnet SERVER_DLL --urls http://127.0.0.1:0 ARGS…" and waits until it says where it listens.</summary>
    /// <remarks>It runs in the server's own folder unless <paramref name="workingDirectory"/> names another.</remarks>
    public static async Task<ServerProcess> StartAsync(string serverDll, IEnumerable<string> arguments, TimeSpan limit, string workingDirectory = null)
    {
        var info = StartInfo(serverDll, ["--urls", "http://127.0.0.1:0", .. arguments]);
        info.WorkingDirectory = workingDirectory ?? Path.GetDirectoryName(serverDll)!;
        var server = new ServerProcess(Process.Start(info));
        var started = await Task.WhenAny(server.listening.Task, Task.Delay(limit), server.process.WaitForExitAsync());
        if (started != server.listening.Task)
        {
            server.Dispose();
            throw new InvalidOperationException("The server did not start:\n" + server.Output);
        }
        server.Address = server.listening.Task.Result;
        return server;
    }

    /// <summary>
    /// "dotnet SERVER_DLL ARGS…" with its store chosen by the arguments alone: the server also takes its PostgreSQL
    /// database from the environment, and a developer's BRIMLODE_POSTGRES would put the run on a database of theirs.
    /// </summary>
    public static ProcessStartInfo StartInfo(string serverDll, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment.Remove("BRIMLODE_POSTGRES");
        info.Environment.Remove("BRIMLODE_POSTGRES_REPLICA");
        info.ArgumentList.Add(serverDll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return info;
    }

    public string Output { get { lock (output) return string.Join("\n", output); } }

    /// <summary>SIGKILL: the process stops mid-write with no chance to flush or answer.</summary>
    public void KillHard()
    {
        try { process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) KillHard();
        process.Dispose();
    }

    void OnLine(string line)
    {
        if (line == null) return;
        lock (output) output.Add(line);
        var match = ListeningLine().Match(line);
        if (match.Success) listening.TrySetResult(new Uri(match.Groups[1].Value));
    }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();
}
