namespace Brimlode.ContentGen;

/// <summary>Writes the generated chapter, map and monster content: dotnet run --project tools/Brimlode.ContentGen -- &lt;content dir&gt;</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Brimlode.ContentGen <content dir>");
            return 2;
        }
        int written = ContentGenerator.WriteTo(args[0]);
        Console.WriteLine($"Wrote {written} content files to {Path.GetFullPath(args[0])}");
        return 0;
    }
}
