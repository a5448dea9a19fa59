using Brimlode.Engine.Storage;

namespace Brimlode.Game.Services;

/// <summary>
/// Where the services keep their files: the folder of the preference store. A run whose store lives in memory
/// (tests, developer runs with a throwaway profile) has none, and its services write no files.
/// </summary>
public static class ServiceFolder
{
    public static string DataDir => Prefs.Current.FilePath is string file ? Path.GetDirectoryName(file) : null;
}
