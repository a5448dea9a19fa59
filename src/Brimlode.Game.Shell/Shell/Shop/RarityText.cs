using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Shell.Shop;

/// <summary>The rarity frame colours, for naming a rarity in text.</summary>
public static class RarityText
{
    static readonly string[] hex = { "#B0B0B0", "#5DBB63", "#3FA7F5", "#B45CF2", "#F2994A", "#F2D64A" };

    public static string Hex(Rarity rarity) => (int)rarity >= 0 && (int)rarity < hex.Length ? hex[(int)rarity] : hex[0];

    public static string Coloured(Rarity rarity, string text) => "<color=" + Hex(rarity) + ">" + text + "</color>";
}
