/*
 * Compares the content files in the repository with what ContentGenerator produces in memory, so
 * that neither can change without the other. A second test checks that generation is repeatable,
 * which that comparison depends on. The last one runs WriteTo on a temporary folder to see which
 * existing files it removes.
 */
using Brimlode.ContentGen;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Tests.Content;

public sealed class GeneratedContentTests
{
    public GeneratedContentTests() => EngineInstance.StartFresh();

    [Fact]
    public void CommittedContentIsWhatTheGeneratorWrites()
    {
        string root = ContentRoot.Repo;
        var generated = ContentGenerator.Generate();
        // Looks only in the generator's folders, skips those that do not exist and does not go
        // into subfolders. Backslashes become slashes so that the paths match the generator's keys
        // on Windows.
        var committed = ContentGenerator.Folders
            .Where(f => Directory.Exists(Path.Combine(root, f)))
            .SelectMany(f => Directory.GetFiles(Path.Combine(root, f), "*.json"))
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .ToHashSet();

        // Checks both directions: first files that were generated but not committed, then
        // committed files the generator no longer writes.
        Assert.Empty(generated.Keys.Except(committed));
        Assert.Empty(committed.Except(generated.Keys));
        foreach (var (path, text) in generated)
            Assert.True(text == File.ReadAllText(Path.Combine(root, path)),
                $"{path} differs from the generator; run dotnet run --project tools/Brimlode.ContentGen -- content");
    }

    [Fact]
    public void GeneratingTwiceGivesTheSameBytes()
        => Assert.Equal(ContentGenerator.Generate(), ContentGenerator.Generate());

    [Fact]
    public void WritingReplacesStaleFilesOfItsOwnFoldersOnly()
    {
        string dir = Directory.CreateTempSubdirectory("brimlode-gen").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "Map"));
            Directory.CreateDirectory(Path.Combine(dir, "fonts"));
            // A leftover in one of the generator's folders, which has to go. The file in fonts has
            // the same extension but lies outside them, so it has to stay.
            File.WriteAllText(Path.Combine(dir, "Map", "Chapter9.json"), "{}");
            File.WriteAllText(Path.Combine(dir, "fonts", "keep.json"), "{}");

            int written = ContentGenerator.WriteTo(dir);

            Assert.Equal(ContentGenerator.Generate().Count, written);
            Assert.False(File.Exists(Path.Combine(dir, "Map", "Chapter9.json")));
            Assert.True(File.Exists(Path.Combine(dir, "fonts", "keep.json")));
            Assert.True(File.Exists(Path.Combine(dir, "ChapterData", "Chapter30_1.json")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
