using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// Everything needed to play one battle again: the seed its random source started from, the content it was
/// played on, the profile the hero was made from, and the player's inputs in order.
/// </summary>
public sealed class BattleRecording
{
    public const int CurrentFormat = 1;

    public int format = CurrentFormat;
    public int seed;
    /// <summary>Samples the random source had drawn since <see cref="seed"/> when the battle began.</summary>
    public long draws;
    public string contentVersion;
    public int chapter;
    /// <summary>The saved profile as it stood when the battle began.</summary>
    public string profile;
    /// <summary>
    /// The device had not yet been offered its first skills (that offer is fixed, later ones are drawn): kept on the
    /// device, not in the profile, so written down here. Absent in older recordings: played as a new device.
    /// </summary>
    public bool? firstSkillOffer;
    public List<BattleInput> inputs = new();
    /// <summary>The battle's summary and final-state digest, once it ended: a replay must reach the same.</summary>
    public string summary, digest;

    public string ToJson() => JsonSerializer.Serialize(this, BattleRecordingJsonContext.Default.BattleRecording);

    /// <summary>Reads a recording and checks it can be played here: a clear message for the player, or null.</summary>
    public static BattleRecording Read(string path, string contentVersionHere, out string error)
    {
        error = null;
        BattleRecording recording;
        try { recording = JsonSerializer.Deserialize(File.ReadAllText(path), BattleRecordingJsonContext.Default.BattleRecording); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Cannot read the replay {path}: {e.Message}";
            return null;
        }
        catch (JsonException e)
        {
            error = $"The replay {path} is not a battle recording ({e.Message}).";
            return null;
        }
        if (recording == null || recording.format != CurrentFormat || recording.inputs == null || recording.profile == null)
            error = $"The replay {path} is not a battle recording this game can play.";
        else if (recording.contentVersion != contentVersionHere)
            error = $"The replay {path} was recorded with other game content ({recording.contentVersion}, this game has {contentVersionHere}); it cannot be played here.";
        else if (recording.chapter < 1 || recording.chapter > Data.Chapters.ChapterContent.ChapterCount)
            error = $"The replay {path} names chapter {recording.chapter}, which this game does not have.";
        return error == null ? recording : null;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, UseStringEnumConverter = true)]
[JsonSerializable(typeof(BattleRecording))]
partial class BattleRecordingJsonContext : JsonSerializerContext
{
}
