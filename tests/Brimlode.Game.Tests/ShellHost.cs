using System.Runtime.CompilerServices;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Tests;

/// <summary>Tests reach the rules without booting the game, so the shell's host is handed in here, as boot does.</summary>
static class ShellHost
{
    [ModuleInitializer]
    internal static void HandIn() => GameHost.Use(ShellGameHost.Instance);
}
