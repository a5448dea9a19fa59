using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Framework;

/// <summary>JSON files on disk and text resources by path.</summary>
public static class NSaveLoad
{
    /// <summary>Writes <paramref name="data"/> as JSON over the file, through a temporary file so a failed write
    /// leaves the old file whole. False, with a logged error, when it could not be written.</summary>
    public static bool SaveData<T>(T data, string filePath, JsonTypeInfo<T> typeInfo)
    {
        try
        {
            WholeFile.WriteText(filePath, JsonSerializer.Serialize(data, typeInfo));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            NDebug.LogError("Could not save " + filePath + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The text of the resource at that content path; null when there is none.</summary>
    public static string LoadData(string filePath) => ContentLibrary.LoadText(filePath);
}
