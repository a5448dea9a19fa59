using Brimlode.Game.Shell;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// Bakes every sprite the game registers at start into a sprite cache folder, with no window: a release ships that
/// folder as <see cref="SpriteTextures.ShippedFolder"/>, so even a player's first start reads the sprites instead of
/// baking them.
/// </summary>
public static class SpriteBake
{
    public static int Into(string folder)
    {
        GameApp.RegisterScenes();
        var prepared = SpriteTextures.PrepareAsync(folder).GetAwaiter().GetResult();
        string file = Path.Combine(folder, SpriteCache.FileName(prepared.recipes));
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"The baked sprites could not be written to {folder}.");
            return Program.ExitFailed;
        }
        Console.WriteLine($"{prepared.recipes.Length} sprites baked into {file}.");
        return Program.ExitOk;
    }
}
