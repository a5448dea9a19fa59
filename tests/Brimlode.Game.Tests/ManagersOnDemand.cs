using System.Runtime.CompilerServices;

namespace Brimlode.Game.Tests;

/// <summary>Tests build only what they touch: a manager asked for that nothing built is made there and then.</summary>
static class ManagersOnDemand
{
    [ModuleInitializer]
    internal static void OptIn() => Game.Framework.Managers.BuildOnDemandInEveryEngine();
}
