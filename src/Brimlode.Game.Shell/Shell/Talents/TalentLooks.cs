/*
 * Draws the talent page's pictures as vector recipes and files them in SpriteBook under the names
 * that the page's images ask for. TalentPage.Build calls Register before it creates those images.
 * Shapes are placed in a unit square with y growing downwards, and a later shape lies over an
 * earlier one, so the order of calls in a recipe matters. Heart, Sword and Shield return their
 * recipe unregistered, which lets Register add an emblem on top before filing it. The tier colours
 * and names kept here also serve the buttons and the odds line.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Profile;
using static Brimlode.Engine.Rendering.PolygonShapes;

namespace Brimlode.Game.Shell.Talents;

/// <summary>The talent page's pictures: one toy icon per talent, the bubble's arrow and the tab's mark.</summary>
public static class TalentLooks
{
    public const string Arrow = "talent/arrow", Mark = "talent/mark";
    /// <summary>Tier colours follow the rarity frames, rarest last.</summary>
    public static readonly string[] TierHex = { "#5DBB63", "#3FA7F5", "#B45CF2", "#F2D64A" };
    /// <summary>
    /// Runs parallel to TierHex: the odds line reads both with the same tier index, so they must
    /// keep the same length and order.
    /// </summary>
    public static readonly string[] TierNames = { "Common", "Rare", "Epic", "Legend" };

    static readonly Color Dark = Color.FromHex("#0D111A");
    static readonly Vector2 C = new(0.5f, 0.5f);
    const float Rim = 0.05f;

    /// <summary>
    /// Built from the enum member's name, as in "talent/Health". Register and the page both come
    /// through here, so a renamed member stays matched to its picture.
    /// </summary>
    public static string Icon(TalentType talent) => "talent/" + talent;
    /// <summary>
    /// Takes a tier from 0 to 3; any other index throws.
    /// </summary>
    public static Color Tier(int tier) => Color.FromHex(TierHex[tier]);

    static Color Hex(string hex) => Color.FromHex(hex);

    public static void Register()
    {
        Add(Heart(new SpriteRecipe(Icon(TalentType.Health)), Hex("#FF4D4D")));
        Add(Sword(new SpriteRecipe(Icon(TalentType.Power))));
        // Two equal bars, one lying and one upright, cross at the centre to make the plus sign on
        // the disc.
        Add(new SpriteRecipe(Icon(TalentType.Recovery)).Circle(C, 0.4f, Hex("#F2F2F2"), Dark, Rim)
            .Rect(C, new(0.46f, 0.16f), Hex("#3BC45E")).Rect(C, new(0.16f, 0.46f), Hex("#3BC45E")));
        // The strip and its pad share a centre and the -40 degree rotation; change both together
        // or the pad sits askew.
        Add(new SpriteRecipe(Icon(TalentType.Bandage))
            .Rect(C, new(0.78f, 0.3f), Hex("#F2E6C8"), Dark, Rim, rotation: -40f).Rect(C, new(0.26f, 0.26f), Hex("#E0B054"), rotation: -40f)
            .Circle(new(0.46f, 0.46f), 0.03f, Dark).Circle(new(0.55f, 0.55f), 0.03f, Dark));
        Add(Shield(Icon(TalentType.GuarianKnight), "#3F7CF5").Line(new(0.5f, 0.3f), new(0.5f, 0.7f), 0.07f, Hex("#B8C2D9"))
            .Line(new(0.36f, 0.42f), new(0.64f, 0.42f), 0.06f, Hex("#B8C2D9")));
        Add(Shield(Icon(TalentType.GuarianPrincess), "#F25CD8")
            .Polygon(Hex("#FFD23F"), Dark, 0.03f, new(0.34f, 0.56f), new(0.34f, 0.36f), new(0.42f, 0.46f), new(0.5f, 0.32f), new(0.58f, 0.46f), new(0.66f, 0.36f), new(0.66f, 0.56f)));
        // This crown spans 0.3 to 0.7, wider than the princess's 0.34 to 0.66, so the two shields
        // differ in more than colour.
        Add(Shield(Icon(TalentType.GuarianKing), "#E2583E")
            .Polygon(Hex("#FFD23F"), Dark, 0.03f, new(0.3f, 0.58f), new(0.3f, 0.32f), new(0.4f, 0.44f), new(0.5f, 0.28f), new(0.6f, 0.44f), new(0.7f, 0.32f), new(0.7f, 0.58f))
            .Circle(new(0.5f, 0.5f), 0.04f, Hex("#E84D4D")));
        // The stem comes first so that the bottom leaf covers its upper end, and the pale circle
        // last, over the place where the four leaves meet.
        Add(new SpriteRecipe(Icon(TalentType.Lucky)).Line(new(0.5f, 0.55f), new(0.62f, 0.9f), 0.06f, Hex("#3B7A3F"))
            .Circle(new(0.5f, 0.3f), 0.16f, Hex("#5DBB63"), Dark, Rim).Circle(new(0.3f, 0.5f), 0.16f, Hex("#5DBB63"), Dark, Rim)
            .Circle(new(0.7f, 0.5f), 0.16f, Hex("#5DBB63"), Dark, Rim).Circle(new(0.5f, 0.66f), 0.16f, Hex("#5DBB63"), Dark, Rim)
            .Circle(C, 0.1f, Hex("#7FD88A")));
        Add(new SpriteRecipe(Icon(TalentType.Crit)).Polygon(Hex("#FF7A1A"), Dark, Rim, Star(C, 0.44f, 0.24f, 8))
            .Polygon(Hex("#FFE14D"), default, 0f, Star(C, 0.24f, 0.12f, 8)));
        // The horns mirror each other about x = 0.5 (0.18 pairs with 0.82) and are drawn before
        // the face, which hides their inner ends.
        Add(new SpriteRecipe(Icon(TalentType.Challenger))
            .Polygon(Hex("#F2E6C8"), Dark, 0.04f, new(0.18f, 0.2f), new(0.36f, 0.42f), new(0.26f, 0.5f))
            .Polygon(Hex("#F2E6C8"), Dark, 0.04f, new(0.82f, 0.2f), new(0.64f, 0.42f), new(0.74f, 0.5f))
            .Circle(new(0.5f, 0.56f), 0.3f, Hex("#E84D4D"), Dark, Rim)
            .Rect(new(0.5f, 0.56f), new(0.4f, 0.08f), Dark).Rect(new(0.5f, 0.64f), new(0.08f, 0.16f), Dark));
        // The same heart as Health, told apart by its colour and the white cross.
        Add(Heart(new SpriteRecipe(Icon(TalentType.Strong)), Hex("#E2583E"))
            .Rect(new(0.5f, 0.48f), new(0.3f, 0.09f), Color.White).Rect(new(0.5f, 0.48f), new(0.09f, 0.3f), Color.White));
        // The dark line leans the same way as the ellipse's 35 degree tilt, so it runs along the
        // shape; turn one and the other must follow.
        Add(new SpriteRecipe(Icon(TalentType.Agility))
            .Ellipse(new(0.54f, 0.46f), new(0.34f, 0.8f), Hex("#7FD1F2"), Dark, Rim, rotation: 35f)
            .Line(new(0.3f, 0.82f), new(0.72f, 0.18f), 0.04f, Dark));
        Add(new SpriteRecipe(Icon(TalentType.SuperCrit)).Polygon(Hex("#B45CF2"), Dark, Rim, Star(C, 0.46f, 0.22f, 10))
            .Polygon(Hex("#F25CD8"), Dark, 0.03f, Star(C, 0.26f, 0.12f, 5)));
        Add(new SpriteRecipe(Icon(TalentType.ForeseeDanger)).Ellipse(C, new(0.84f, 0.5f), Color.White, Dark, Rim)
            .Circle(C, 0.17f, Hex("#E2583E")).Circle(C, 0.08f, Dark).Circle(new(0.45f, 0.45f), 0.035f, Color.White));
        // The handle is drawn last so that it covers the lower end of the blade.
        Add(new SpriteRecipe(Icon(TalentType.Razor))
            .Polygon(Hex("#D8DEE9"), Dark, Rim, new(0.2f, 0.8f), new(0.78f, 0.14f), new(0.86f, 0.22f), new(0.3f, 0.86f))
            .Line(new(0.3f, 0.76f), new(0.78f, 0.22f), 0.03f, Color.White)
            .Rect(new(0.22f, 0.82f), new(0.16f, 0.1f), Hex("#7C5A2A"), Dark, 0.03f, rotation: -48f));
        Add(new SpriteRecipe(Icon(TalentType.EquipmentMaster))
            .Polygon(Hex("#9AA3B5"), Dark, Rim, Star(C, 0.44f, 0.34f, 8)).Circle(C, 0.14f, Hex("#1B2233"), Dark, 0.04f));
        // The tip is at y = 0.08 and the base at 0.9, so the arrow points up, from the bubble
        // towards the button above.
        SpriteBook.Register(new SpriteRecipe(Arrow).Polygon(UIPanelFill, UIPanelRim, 0.08f, new(0.5f, 0.08f), new(0.92f, 0.9f), new(0.08f, 0.9f)));
        SpriteBook.Register(new SpriteRecipe(Mark).Circle(C, 0.42f, Hex("#FF4D4D"), Dark, 0.1f).Circle(new(0.4f, 0.38f), 0.1f, Color.White.WithAlpha(0.7f)));
    }

    /// <summary>
    /// Static field initialisers have run before Register reads these, so it does no harm that they
    /// stand below it.
    /// </summary>
    static readonly Color UIPanelFill = Hex("#243049"), UIPanelRim = Hex("#5C6F99");

    static void Add(SpriteRecipe recipe) => SpriteBook.Register(recipe);

    /// <summary>
    /// The outline starts at the bottom tip, goes up the left side and comes down the right. Left
    /// and right points pair up with x values that add to 1 (0.12 with 0.88), so move both of a
    /// pair to keep the heart even.
    /// </summary>
    static SpriteRecipe Heart(SpriteRecipe r, Color colour)
        => r.Polygon(colour, Dark, Rim, new(0.5f, 0.88f), new(0.12f, 0.46f), new(0.12f, 0.3f), new(0.22f, 0.16f), new(0.36f, 0.14f),
            new(0.5f, 0.26f), new(0.64f, 0.14f), new(0.78f, 0.16f), new(0.88f, 0.3f), new(0.88f, 0.46f))
            .Circle(new(0.3f, 0.3f), 0.06f, Color.White.WithAlpha(0.6f));

    /// <summary>
    /// Blade, guard and grip are all turned 45 degrees, and their centres lie on one diagonal,
    /// where x + y = 1 (0.56 + 0.44, 0.32 + 0.68, 0.22 + 0.78). A part moved off that line no
    /// longer joins the others.
    /// </summary>
    static SpriteRecipe Sword(SpriteRecipe r)
        => r.Rect(new(0.56f, 0.44f), new(0.14f, 0.62f), Hex("#D8DEE9"), Dark, 0.04f, rotation: 45f)
            .Rect(new(0.32f, 0.68f), new(0.36f, 0.1f), Hex("#E0B054"), Dark, 0.03f, rotation: 45f)
            .Rect(new(0.22f, 0.78f), new(0.08f, 0.2f), Hex("#7C5A2A"), Dark, 0.03f, rotation: 45f);

    /// <summary>
    /// The second polygon covers only the left half, from x = 0.2 to 0.5, in a shade of the same
    /// colour and with no rim, which gives the shield its fold. Emblems added by the caller lie
    /// over both.
    /// </summary>
    static SpriteRecipe Shield(string name, string colour)
        => new SpriteRecipe(name).Polygon(Hex(colour), Dark, Rim, new(0.14f, 0.16f), new(0.86f, 0.16f), new(0.86f, 0.5f), new(0.5f, 0.9f), new(0.14f, 0.5f))
            .Polygon(Hex(colour).Shade(0.25f), default, 0f, new(0.2f, 0.22f), new(0.5f, 0.22f), new(0.5f, 0.8f), new(0.2f, 0.5f));
}
