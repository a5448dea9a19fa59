using System.Diagnostics;

namespace Brimlode.Desktop.Tests.Support;

/// <summary>Runs the built desktop program as its own process, the way a player starts it.</summary>
public static class HostProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string All => Stdout + Stderr;
    }

    /// <summary>The folder holding Brimlode.sln, above this test assembly.</summary>
    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brimlode.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Brimlode.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The Brimlode.Desktop.dll built beside this test assembly's configuration (Debug or Release).</summary>
    public static string DesktopDll()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = baseDir.Name, configuration = baseDir.Parent!.Name;
        string dll = Path.Combine(RepoRoot(), "src", "Brimlode.Desktop", "bin", configuration, tfm, "Brimlode.Desktop.dll");
        if (File.Exists(dll)) return dll;
        throw new FileNotFoundException($"The desktop program is not built: {dll}");
    }

    /// <summary>Starts the program with <paramref name="display"/> as DISPLAY (null: no display at all).</summary>
    public static Result Run(string display, params string[] args) => Run(TimeSpan.FromMinutes(2), display, args);

    /// <summary>As <see cref="Run(string, string[])"/>, killed after <paramref name="limit"/>.</summary>
    public static Result Run(TimeSpan limit, string display, params string[] args) => Run(limit, display, args, null);

    /// <summary>As <see cref="Run(string, string[])"/>, with these environment variables set for the program.</summary>
    public static Result Run(string display, string[] args, IDictionary<string, string> environment)
        => Run(TimeSpan.FromMinutes(2), display, args, environment);

    static Result Run(TimeSpan limit, string display, string[] args, IDictionary<string, string> environment)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(DesktopDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;

        using var process = Process.Start(psi)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Brimlode did not exit: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
