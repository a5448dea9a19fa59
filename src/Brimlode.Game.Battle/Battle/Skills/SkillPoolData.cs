using System.Text.Json;
using System.Text.Json.Serialization;
using Brimlode.Engine.Resources;

namespace Brimlode.Game.Battle.Skills;

/// <summary>The authored batches of skills that join the offer pool: at the start and after rounds 10, 15, 20 and 25.</summary>
public sealed class SkillPoolData
{
    public const string Path = "Skills/SkillPool";
    /// <summary>The first offer on a device shows these entries of the starting batch.</summary>
    public static readonly int[] FirstOfferEntries = { 7, 10, 11 };

    public List<SkillType> listSkillRound0 = new();
    public List<SkillType> listSkillRound10 = new();
    public List<SkillType> listSkillRound15 = new();
    public List<SkillType> listSkillRound20 = new();
    public List<SkillType> listSkillRound25 = new();

    /// <summary>Reads the pool; on a missing or bad file says why and offers the whole catalogue from the start.</summary>
    public static SkillPoolData Load(out string error)
    {
        error = null;
        string text = ContentLibrary.LoadText(Path);
        SkillPoolData data = null;
        if (text == null) error = Path + ": the skill pool file is missing";
        else
        {
            try { data = JsonSerializer.Deserialize(text, SkillPoolJsonContext.Default.SkillPoolData); }
            catch (JsonException e) { error = Path + ": " + e.Message; }
            if (data != null && data.listSkillRound0.Count <= FirstOfferEntries.Max())
                error = Path + ": listSkillRound0 needs at least " + (FirstOfferEntries.Max() + 1) + " skills for the first offer";
            else if (data == null && error == null) error = Path + ": the skill pool is empty";
        }
        return error == null ? data : WholeCatalogue();
    }

    /// <summary>Every skill but the masters, which join when their ball kind is picked.</summary>
    public static SkillPoolData WholeCatalogue()
    {
        var data = new SkillPoolData();
        foreach (var t in Enum.GetValues<SkillType>())
            if (!SkillController.IsMaster(t)) data.listSkillRound0.Add(t);
        return data;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SkillPoolData))]
public sealed partial class SkillPoolJsonContext : JsonSerializerContext;
