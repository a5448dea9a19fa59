using System.Reflection;

namespace Brimlode.Game.Tests;

/// <summary>The game's assemblies, lowest layer first, for the tests that read every type of the game.</summary>
static class GameLayers
{
    public static readonly Assembly Rules = typeof(Game.Framework.GameHost).Assembly;
    public static readonly Assembly Battle = typeof(Game.Battle.BattleScene).Assembly;
    public static readonly Assembly Shell = typeof(Game.Shell.GameApp).Assembly;
    public static readonly Assembly Dev = typeof(Game.Dev.AutoplayRunner).Assembly;

    public static readonly Assembly[] All = { Rules, Battle, Shell, Dev };
}
