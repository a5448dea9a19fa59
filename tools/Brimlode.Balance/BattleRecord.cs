using System.Text.Json.Serialization;

namespace Brimlode.Balance;

/// <summary>Which hero played a battle: the career's, grown by everything it earned, or a new player's.</summary>
public enum HeroKind { Career, NewPlayer }

/// <summary>One battle of a simulated career, with the hero's strength as it went in.</summary>
/// <param name="attempt">1 for the first try of the chapter; a new player's hero always has 1.</param>
/// <param name="lastAttempt">The career gives up on the chapter after this battle (a wall), or it won.</param>
public sealed record BattleRecord(HeroKind hero, int career, int chapter, int attempt, bool won, bool lastAttempt,
    int roundsSurvived, int roundCount, double simulatedSeconds, int heroAttack, int heroHitPoints, int volleys = 0);

/// <summary>The lines a career process writes for the tool that started it, one record per line.</summary>
[JsonSerializable(typeof(BattleRecord))]
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
public sealed partial class BalanceJsonContext : JsonSerializerContext;
