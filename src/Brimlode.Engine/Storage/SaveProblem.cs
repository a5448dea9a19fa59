namespace Brimlode.Engine.Storage;

/// <summary>Why a store cannot write, in words a player understands.</summary>
static class SaveProblem
{
    const int NoSpace = 28, ReadOnlyDisk = 30, QuotaUsed = 122;

    /// <param name="places">Every file the store writes: whatever stands in the way at one of them is the cause named.</param>
    public static string Describe(Exception e, string directory, IEnumerable<string> places)
    {
        foreach (string place in places)
            if (Obstacle.At(place) is string what) return $"{what} named {Path.GetFileName(place)} is in the way in {directory}";
        if (File.Exists(directory)) return $"{directory} is a file, not a folder";
        return e switch
        {
            UnauthorizedAccessException => $"the folder {directory} does not allow writing",
            DirectoryNotFoundException or FileNotFoundException => Directory.Exists(directory)
                ? $"the folder {directory} does not take new files"
                : $"the folder {directory} cannot be created",
            IOException { HResult: NoSpace } => "the disk is full",
            IOException { HResult: QuotaUsed } => "the disk quota is used up",
            IOException { HResult: ReadOnlyDisk } => $"the folder {directory} is on a read-only disk",
            _ => $"the folder {directory} cannot be written: {e.Message.TrimEnd('.')}",
        };
    }
}
