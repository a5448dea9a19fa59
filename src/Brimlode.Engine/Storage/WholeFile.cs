namespace Brimlode.Engine.Storage;

public static class WholeFile
{
    /// <summary>
    /// Writes the text through a temporary file moved over the old one, so a failed write leaves the old file whole,
    /// never half of either. IO errors go to the caller.
    /// </summary>
    public static void WriteText(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
