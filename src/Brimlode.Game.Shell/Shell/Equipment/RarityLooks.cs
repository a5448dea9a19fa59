using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>The rarity names as the screens print them, in the colours of the rarity frames.</summary>
public static class RarityLooks
{
    static readonly string[] colours = { "#B0B0B0", "#5DBB63", "#3FA7F5", "#B45CF2", "#F2994A", "#F2D64A" };

    public static Color Colour(Rarity rarity)
        => Color.FromHex(colours[Math.Clamp((int)rarity, 0, colours.Length - 1)]);

    public static Color Colour(string rarityName)
        => Enum.TryParse<Rarity>(rarityName, out var rarity) ? Colour(rarity) : Color.White;
}
