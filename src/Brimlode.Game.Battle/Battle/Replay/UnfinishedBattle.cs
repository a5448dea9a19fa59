using System.Text.Json;
using System.Text.Json.Serialization;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// A battle the window closed on (or the machine lost) before it ended, kept in the store at the start of every
/// player turn: its recording so far, and the frame, round and state it had reached. Continuing plays the recorded
/// inputs again from the battle's start, as fast as the machine allows, up to that frame, and checks the state
/// there; a recording replays exactly (the same seed, content, profile and inputs give the same battle), so nothing
/// of the battle has to be written out as a snapshot that could drift from what the rules would have made.
/// </summary>
public sealed class UnfinishedBattle
{
    public const string Key = "unfinished_battle";
    public const int CurrentFormat = 1;

    public int format = CurrentFormat;
    public BattleRecording recording;
    /// <summary>Battle frames played when it was kept: the first frame of a player turn.</summary>
    public int frame;
    /// <summary>The round then, counted from 1 as the HUD shows it.</summary>
    public int round;
    /// <summary>The battle's state digest at that frame: continuing must reach the same.</summary>
    public string digest;

    public int Chapter => recording.chapter;

    public void Keep() => Prefs.SetString(Key, JsonSerializer.Serialize(this, UnfinishedBattleJsonContext.Default.UnfinishedBattle));

    public static void Drop() => Prefs.DeleteKey(Key);

    /// <summary>
    /// The battle kept in the store, when it can be continued here. One that cannot (damaged, from other game
    /// content, past this game's chapters) is dropped from the store and <paramref name="problem"/> says why in
    /// words for the player; with nothing kept both are null.
    /// </summary>
    public static UnfinishedBattle Read(out string problem)
    {
        problem = null;
        if (!Prefs.HasKey(Key)) return null;
        var kept = Parse(Prefs.GetString(Key), ContentVersion.Current, out problem);
        if (kept == null) Drop();
        return kept;
    }

    public static UnfinishedBattle Parse(string json, string contentVersionHere, out string problem)
    {
        problem = null;
        UnfinishedBattle kept = null;
        try { kept = JsonSerializer.Deserialize(json ?? "", UnfinishedBattleJsonContext.Default.UnfinishedBattle); }
        catch (JsonException) { }
        var r = kept?.recording;
        if (kept == null || kept.format != CurrentFormat || r == null || r.inputs == null || r.profile == null
            || string.IsNullOrEmpty(kept.digest) || kept.frame <= 0 || r.inputs.Any(i => i == null || i.frame > kept.frame))
            problem = "The battle left unfinished last time was damaged and could not be continued.";
        else if (r.contentVersion != contentVersionHere)
            problem = $"The battle left unfinished last time (chapter {r.chapter}) was played with other game content and cannot be continued.";
        else if (r.chapter < 1 || r.chapter > Data.Chapters.ChapterContent.ChapterCount)
            problem = $"The battle left unfinished last time names chapter {r.chapter}, which this game does not have.";
        return problem == null ? kept : null;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, UseStringEnumConverter = true)]
[JsonSerializable(typeof(UnfinishedBattle))]
partial class UnfinishedBattleJsonContext : JsonSerializerContext
{
}
