namespace Brimlode.Engine.Storage;

/// <summary>What may stand where a store file belongs and cannot be one: a folder, or a link (followed, it could lead anywhere).</summary>
static class Obstacle
{
    /// <summary>"a folder", "a link" or "a link to a folder"; null for a plain file or nothing.</summary>
    public static string At(string file)
    {
        var info = new FileInfo(file);
        bool folder = Directory.Exists(file);
        if (info.LinkTarget != null) return folder ? "a link to a folder" : "a link";
        return folder ? "a folder" : null;
    }

    /// <summary>Renames the thing itself (a link, not what it points to).</summary>
    public static void Move(string file, string target)
    {
        if (Directory.Exists(file)) Directory.Move(file, target);
        else File.Move(file, target);
    }
}
