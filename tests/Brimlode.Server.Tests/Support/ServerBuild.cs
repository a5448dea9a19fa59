namespace Brimlode.Server.Tests.Support;

public static class ServerBuild
{
    /// <summary>The server's build, copied beside the tests' because they reference it.</summary>
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Brimlode.Server.dll");
}
