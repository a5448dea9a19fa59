namespace Brimlode.Engine.Storage;

public static class WholeFile
{
    /// <summary>
    /// Writes the text through a temporary file moved over the old one, so a failed write leaves the old file whole,
    /// never half of either. The temporary file reaches the disk before the rename: otherwise a power cut right after
    /// could leave the new name on an empty file. IO errors go to the caller.
    /// </summary>
    public static void WriteText(string path, string text)
    {
        string temp = path + ".tmp";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(System.Text.Encoding.UTF8.GetBytes(text));
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
