using System.Diagnostics;

namespace Brimlode.Game.Tests.Reliability;

/// <summary>
/// Finds the save-torture program beside this test build (compiling it against the libraries already built for
/// the tests) and runs it as a child process whose "gold N" lines are collected as they arrive.
/// </summary>
sealed class SaveTortureChild : IDisposable
{
    const string Name = "Brimlode.SaveTorture";
    static string dll;

    readonly Process process;
    readonly object gate = new();
    long lastGold = -1;
    long startGold = -1;
    readonly SemaphoreSlim firstSave = new(0);

    SaveTortureChild(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The newest gold the child reported as saved; -1 before its first save.</summary>
    public long LastGold { get { lock (gate) return lastGold; } }
    public long StartGold { get { lock (gate) return startGold; } }
    public bool HasExited => process.HasExited;

    public static SaveTortureChild Start(string dataDir)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Dll());
        info.ArgumentList.Add(dataDir);
        return new SaveTortureChild(Process.Start(info));
    }

    public bool WaitForFirstSave(TimeSpan limit) => firstSave.Wait(limit);

    /// <summary>Kills the child at once, with no chance to finish a write, and waits until its output is drained.</summary>
    public void KillHard()
    {
        try { process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    void OnLine(string line)
    {
        if (line == null) return;
        lock (gate)
        {
            if (line.StartsWith("start ", StringComparison.Ordinal)) startGold = long.Parse(line[6..]);
            else if (line.StartsWith("gold ", StringComparison.Ordinal))
            {
                bool first = lastGold < 0;
                lastGold = long.Parse(line[5..]);
                if (first) firstSave.Release();
            }
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) KillHard();
        process.Dispose();
        firstSave.Dispose();
    }

    static string Dll()
    {
        if (dll != null) return dll;
        // The tests run from <repo>/tests/Brimlode.Game.Tests/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent.Name;
        string project = Path.GetFullPath(Path.Combine(output.FullName, "..", "..", "..", "..", Name));
        // Only this project is compiled; the game libraries are the ones the tests were built with.
        var build = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "build", Path.Combine(project, Name + ".csproj"), "-c", configuration, "--no-dependencies", "--nologo", "-v", "q" })
            build.ArgumentList.Add(a);
        using (var p = Process.Start(build))
        {
            string log = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException("Could not build " + Name + ":\n" + log);
        }
        string path = Path.Combine(project, "bin", configuration, framework, Name + ".dll");
        if (!File.Exists(path)) throw new FileNotFoundException("The save-torture program was not built", path);
        return dll = path;
    }
}
