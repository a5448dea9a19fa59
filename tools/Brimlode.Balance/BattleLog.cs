using System.Text.Json;

namespace Brimlode.Balance;

/// <summary>Every battle of a run as a line of JSON beside the report, for questions the report does not answer.</summary>
public static class BattleLog
{
    public const string FileName = "battles.jsonl";

    public static void Write(IEnumerable<BattleRecord> battles, string path)
    {
        using var file = new StreamWriter(path);
        foreach (var battle in battles.OrderBy(b => b.career).ThenBy(b => b.hero).ThenBy(b => b.chapter).ThenBy(b => b.attempt))
            file.WriteLine(JsonSerializer.Serialize(battle, BalanceJsonContext.Default.BattleRecord));
    }
}
