/*
 * Checks that NSaveLoad.SaveData replaces a file with JSON text, and returns false with one logged
 * error when it cannot write. Each test works in its own temporary folder. The static Log.Sink is
 * swapped for one that collects errors, and Dispose puts the earlier sink back before deleting the
 * folder.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public sealed class NSaveLoadTests : IDisposable
{
    static readonly JsonTypeInfo<Dictionary<string, int>> info =
        (JsonTypeInfo<Dictionary<string, int>>)JsonSerializerOptions.Default.GetTypeInfo(typeof(Dictionary<string, int>));

    readonly string dir = Path.Combine(Path.GetTempPath(), "nsaveload-" + Guid.NewGuid().ToString("N"));
    readonly Action<LogLevel, string> previousSink = Log.Sink;
    readonly List<string> errors = new();

    public NSaveLoadTests()
    {
        Directory.CreateDirectory(dir);
        Log.Sink = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Saving_replaces_the_file_with_the_json_text()
    {
        string file = Path.Combine(dir, "data.json");
        File.WriteAllText(file, "old");
        Assert.True(NSaveLoad.SaveData(new Dictionary<string, int> { ["a"] = 1 }, file, info));
        Assert.Equal("{\"a\":1}", File.ReadAllText(file));
        // A successful save must leave no .tmp file beside the target.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_as_not_saved()
    {
        // The parent folder does not exist, so the write fails without any need to change file
        // permissions.
        string file = Path.Combine(dir, "missing-folder", "data.json");
        Assert.False(NSaveLoad.SaveData(new Dictionary<string, int>(), file, info));
        Assert.Single(errors);
    }
}
