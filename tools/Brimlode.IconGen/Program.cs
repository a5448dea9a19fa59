using Brimlode.Desktop.Sprites;
using Brimlode.Desktop.Window;
using Brimlode.IconGen;

// Writes the game's icon in the sizes the platforms want: a PNG per size for Linux's icon theme folders, and one
// .ico holding the Windows sizes for the executable. Usage: Brimlode.IconGen OUTPUT_FOLDER
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Brimlode.IconGen OUTPUT_FOLDER");
    return 2;
}
int[] linuxSizes = { 16, 22, 24, 32, 48, 64, 128, 256, 512 };
int[] windowsSizes = { 16, 24, 32, 48, 64, 128, 256 };

string folder = args[0];
Directory.CreateDirectory(folder);
var pngs = new Dictionary<int, byte[]>();
foreach (int size in linuxSizes.Union(windowsSizes))
{
    pngs[size] = PngFile.Encode(SpriteRasterizer.Rasterize(AppIcon.Recipe(size)), size, size);
    if (linuxSizes.Contains(size)) File.WriteAllBytes(Path.Combine(folder, $"brimlode-{size}.png"), pngs[size]);
}
File.WriteAllBytes(Path.Combine(folder, "brimlode.ico"), IcoFile.Encode(windowsSizes.Select(s => (s, pngs[s]))));
Console.WriteLine($"Icons written to {folder}: {string.Join(", ", linuxSizes)} px PNGs and an .ico of {string.Join(", ", windowsSizes)} px.");
return 0;
