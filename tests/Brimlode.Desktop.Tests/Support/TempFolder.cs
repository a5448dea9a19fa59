/*
 * Creates the folder on construction and deletes it with its contents on Dispose, swallowing an
 * IOException so a file still in use fails no test.
 */
namespace Brimlode.Desktop.Tests.Support;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brimlode-test-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
