/*
 * Draws the equipment screens' own icons from simple shapes and files them in SpriteBook under the
 * constant names, by which the screens ask for them. InventoryPage.Build calls Register before it
 * builds the avatar and the totals that use those names.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>The equipment screens' own marks: the upgrade arrow, the chosen tick, attack and hit-point icons, the aura.</summary>
public static class EquipmentLooks
{
    public const string UpgradeArrow = "equip/upgrade", Check = "equip/check", Attack = "equip/attack", HitPoints = "equip/hp",
        Aura = "equip/aura";

    static readonly Color Outline = Color.FromHex("#0D111A");
    /// <summary>
    /// The middle of a sprite, since shape coordinates are fractions of its size.
    /// </summary>
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void Register()
    {
        // y grows downwards, so the tip at 0.08 is near the top and the shaft ends at 0.9.
        SpriteBook.Register(new SpriteRecipe(UpgradeArrow, 64, 64).Polygon(Color.FromHex("#3BC45E"), Outline, 0.07f,
            new(0.5f, 0.08f), new(0.9f, 0.5f), new(0.66f, 0.5f), new(0.66f, 0.9f), new(0.34f, 0.9f), new(0.34f, 0.5f), new(0.1f, 0.5f)));
        SpriteBook.Register(new SpriteRecipe(Check, 64, 64).Circle(C, 0.44f, Color.FromHex("#3BC45E"), Outline, 0.07f)
            .Line(new(0.28f, 0.52f), new(0.44f, 0.68f), 0.1f, Color.White).Line(new(0.44f, 0.68f), new(0.74f, 0.34f), 0.1f, Color.White));
        // The dark line goes first and the pale one over it, leaving a rim of (0.16 - 0.08) / 2 =
        // 0.04 on each side.
        SpriteBook.Register(new SpriteRecipe(Attack, 64, 64).Line(new(0.22f, 0.78f), new(0.76f, 0.24f), 0.16f, Outline)
            .Line(new(0.24f, 0.76f), new(0.74f, 0.26f), 0.08f, Color.FromHex("#C9D1DE"))
            .Line(new(0.2f, 0.58f), new(0.42f, 0.8f), 0.1f, Color.FromHex("#E0B054")));
        SpriteBook.Register(new SpriteRecipe(HitPoints, 64, 64).Polygon(Color.FromHex("#E84D4D"), Outline, 0.07f,
            new(0.5f, 0.86f), new(0.12f, 0.46f), new(0.16f, 0.24f), new(0.32f, 0.16f), new(0.5f, 0.3f), new(0.68f, 0.16f),
            new(0.84f, 0.24f), new(0.88f, 0.46f)));
        // Kept white and translucent because PlayerAvatar tints it with the colour of the worn
        // wing.
        SpriteBook.Register(new SpriteRecipe(Aura).Circle(C, 0.48f, Color.White.WithAlpha(0.12f)).Circle(C, 0.4f, Color.White.WithAlpha(0.16f))
            .Ring(C, 0.44f, 0.04f, Color.White.WithAlpha(0.5f)));
    }
}
