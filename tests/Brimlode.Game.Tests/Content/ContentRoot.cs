using Brimlode.Engine.Resources;

namespace Brimlode.Game.Tests.Content;

/// <summary>Points the content library at a folder for one test class and puts the old folder back afterwards.</summary>
sealed class ContentRoot : IDisposable
{
    readonly string previous = ContentLibrary.Root;

    public ContentRoot(string root) => ContentLibrary.Root = root;

    public static string Repo => ContentLibrary.FindContentRoot(AppContext.BaseDirectory);

    public void Dispose() => ContentLibrary.Root = previous;
}
