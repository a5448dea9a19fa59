/*
 * Describes battle sprites as layered shapes and files them in SpriteBook under string keys, which
 * other code such as AimGuide uses to pick a sprite. RegisterAll is the entry point: it registers
 * the hero, then one ball for each entry in the colour table, then the pickups, the ring, the aim
 * sprites and the shield. The colour table also feeds BallColor, so a ball's sprite and its tint
 * come from the same value. Shapes are placed in fractions of the sprite and painted in call
 * order, so a later shape covers an earlier one.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Balls;
using static Brimlode.Engine.Rendering.PolygonShapes;

namespace Brimlode.Game.Battle.Art;

/// <summary>Sprite recipes of the hero, the balls, the pickups and the small effects.</summary>
public static class BattleLooks
{
    public const string Hero = "hero", HeroShield = "hero/shield", AddBallPickup = "pickup/AddBall",
        AddSkillPickup = "pickup/AddNewSkill", Ring = "fx/ring", AimDot = "aim/dot", AimMarker = "aim/marker";

    static readonly Color Outline = Color.FromHex("#0D111A");
    /// <summary>
    /// The middle of the unit square. Positions are fractions, so it is the centre of a 32 by 32
    /// recipe as well as a 64 by 64 one.
    /// </summary>
    static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// The key is built from the enum member's name, so BallType.Fire gives "ball/Fire" and
    /// renaming a member changes its key. RegisterBall goes through here too, which keeps both
    /// sides matched.
    /// </summary>
    public static string BallSprite(BallType type) => "ball/" + type;

    /// <summary>
    /// Must stay above ballTints, because static fields initialise in textual order and ballTints
    /// reads this table. A type left out gets no sprite from RegisterAll and makes BallColor throw.
    /// </summary>
    static readonly Dictionary<BallType, string> ballColours = new()
    {
        [BallType.Normal] = "#FFFFFF", [BallType.Fire] = "#FF7A1A", [BallType.Frozen] = "#8BE3FF",
        [BallType.Lightning] = "#FFE14D", [BallType.LazerH] = "#3FF2E0", [BallType.LaserV] = "#3FF2E0",
        [BallType.Bomb] = "#2A2A2A", [BallType.Missile] = "#9AA3B5", [BallType.Split] = "#B45CF2",
        [BallType.Storm] = "#2EC4B6", [BallType.Suriken] = "#C9D1DE", [BallType.Combat] = "#E84D4D",
        [BallType.Sniper] = "#5DBB63", [BallType.Instaskill] = "#8B1E2D", [BallType.MysticPower] = "#F25CD8",
    };

    // Parsed once: hits and launches ask for these colours all the time.
    static readonly Dictionary<BallType, Color> ballTints = ballColours.ToDictionary(e => e.Key, e => Color.FromHex(e.Value));

    /// <summary>
    /// A plain dictionary lookup with no fallback: a type without an entry in ballColours throws
    /// KeyNotFoundException.
    /// </summary>
    public static Color BallColor(BallType type) => ballTints[type];

    public static void RegisterAll()
    {
        RegisterHero();
        // A new entry in the table is enough to get a basic ball registered; its distinguishing
        // mark needs a case in RegisterBall as well.
        foreach (var (type, hex) in ballColours) RegisterBall(type, Color.FromHex(hex));
        // The plus sign is two bars with swapped width and height. Each reaches 0.23 from the
        // centre, well inside the disc's 0.42 radius.
        SpriteBook.Register(new SpriteRecipe(AddBallPickup)
            .Circle(C, 0.42f, Color.FromHex("#3BC45E"), Outline, 0.06f)
            .Rect(C, new Vector2(0.46f, 0.12f), Color.White)
            .Rect(C, new Vector2(0.12f, 0.46f), Color.White));
        SpriteBook.Register(new SpriteRecipe(AddSkillPickup)
            .Circle(C, 0.42f, Color.FromHex("#B45CF2"), Outline, 0.06f)
            .Polygon(Color.FromHex("#FFD23F"), Outline, 0.03f, Star(C, 0.3f, 0.13f)));
        SpriteBook.Register(new SpriteRecipe(Ring).Ring(C, 0.4f, 0.08f, Color.White));
        // Both aim sprites are white, leaving their colour to the renderer: AimGuide gives the
        // dots a fading alpha and the marker its yellow.
        SpriteBook.Register(new SpriteRecipe(AimDot, 32, 32).Circle(C, 0.4f, Color.White));
        SpriteBook.Register(new SpriteRecipe(AimMarker, 64, 64).Ring(C, 0.36f, 0.12f, Color.White).Circle(C, 0.12f, Color.White));
        SpriteBook.Register(new SpriteRecipe(HeroShield).Ring(C, 0.44f, 0.06f, Color.FromHex("#8BE3FF").WithAlpha(0.85f)));
    }

    /// <summary>Where the hero's eyes sit in its sprite (y down); the view draws the pupils there, looking up the aim.</summary>
    public const float HeroEyeY = 0.35f;

    /// <summary>
    /// A toy adventurer seen from behind the aim: a soft contact shadow, a body lit from the top left with a shaded
    /// right side, a belt, a face with cheeks and white eyes (the pupils are drawn live), and a red cap.
    /// </summary>
    static void RegisterHero()
    {
        // Highlights and shadows below are derived from these three with Shade, positive for
        // lighter and negative for darker, so changing a base colour carries its shading along.
        var body = Color.FromHex("#3F7CF5");
        var skin = Color.FromHex("#FFD9B0");
        var cap = Color.FromHex("#E84D4D");
        // The order is back to front. The head's circle starts at y 0.36 - 0.25 = 0.11 and the cap
        // spans 0.07 to 0.29, so the cap has to come after the head to cover its crown. The eye
        // whites start at 0.35 - 0.06 = 0.29, just below the cap; a smaller HeroEyeY would slide
        // them under it.
        SpriteBook.Register(new SpriteRecipe(Hero)
            .Ellipse(new Vector2(0.5f, 0.9f), new Vector2(0.8f, 0.14f), Color.Black.WithAlpha(0.2f))
            .Ellipse(new Vector2(0.5f, 0.9f), new Vector2(0.56f, 0.09f), Color.Black.WithAlpha(0.28f))
            .RoundedRect(new Vector2(0.5f, 0.64f), new Vector2(0.64f, 0.48f), 0.2f, body, Outline, 0.06f)
            .RoundedRect(new Vector2(0.64f, 0.66f), new Vector2(0.3f, 0.4f), 0.14f, body.Shade(-0.25f))
            .RoundedRect(new Vector2(0.36f, 0.56f), new Vector2(0.14f, 0.22f), 0.06f, body.Shade(0.3f))
            .Rect(new Vector2(0.5f, 0.72f), new Vector2(0.58f, 0.07f), Color.FromHex("#6B4A2B"))
            .Rect(new Vector2(0.5f, 0.72f), new Vector2(0.09f, 0.09f), Color.FromHex("#FFD23F"), Outline, 0.02f)
            .Circle(new Vector2(0.5f, 0.36f), 0.25f, skin, Outline, 0.06f)
            .Ellipse(new Vector2(0.58f, 0.42f), new Vector2(0.2f, 0.22f), skin.Shade(-0.12f))
            .Ellipse(new Vector2(0.42f, 0.28f), new Vector2(0.12f, 0.08f), skin.Shade(0.45f), rotation: -25f)
            .Circle(new Vector2(0.34f, 0.43f), 0.04f, Color.FromHex("#FF9A8A").WithAlpha(0.7f))
            .Circle(new Vector2(0.66f, 0.43f), 0.04f, Color.FromHex("#FF9A8A").WithAlpha(0.7f))
            .Circle(new Vector2(0.42f, HeroEyeY), 0.06f, Color.White, Outline, 0.025f)
            .Circle(new Vector2(0.58f, HeroEyeY), 0.06f, Color.White, Outline, 0.025f)
            .Ellipse(new Vector2(0.5f, 0.18f), new Vector2(0.54f, 0.22f), cap, Outline, 0.045f)
            .Rect(new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.05f), cap.Shade(-0.3f))
            .Ellipse(new Vector2(0.4f, 0.13f), new Vector2(0.16f, 0.06f), cap.Shade(0.45f), rotation: -15f)
            .Circle(new Vector2(0.5f, 0.07f), 0.05f, Color.White, Outline, 0.025f));
    }

    /// <summary>
    /// Builds the shared base of a faint halo, an outlined body and a highlight up and to the left,
    /// then adds the type's mark on top.
    /// </summary>
    static void RegisterBall(BallType type, Color c)
    {
        var r = new SpriteRecipe(BallSprite(type), 64, 64)
            .Circle(C, 0.46f, c.WithAlpha(0.25f))
            .Circle(C, 0.36f, c, Outline, 0.07f)
            .Circle(new Vector2(0.4f, 0.38f), 0.1f, c.Shade(0.6f));
        // The results of these calls are dropped and r itself is registered below, so the marks
        // rely on the recipe changing in place. Normal has no case and stays a plain ball.
        switch (type)
        {
            // The two laser balls share one colour, so only the direction of the bar tells them
            // apart.
            case BallType.LazerH: r.Rect(C, new Vector2(0.5f, 0.1f), Color.White); break;
            case BallType.LaserV: r.Rect(C, new Vector2(0.1f, 0.5f), Color.White); break;
            // The dot lies 0.22 right of and 0.28 above the centre, about 0.356 away, so it
            // straddles the edge of the 0.36 body.
            case BallType.Bomb: r.Circle(new Vector2(0.72f, 0.22f), 0.09f, Color.FromHex("#FF4D4D")); break;
            // The points trace the zigzag's edge in order, down the left side and back up the
            // right; reordering them would make the edges cross.
            case BallType.Lightning: r.Polygon(Outline, Outline, 0f, new(0.55f, 0.2f), new(0.38f, 0.52f), new(0.5f, 0.52f), new(0.44f, 0.8f), new(0.62f, 0.46f), new(0.5f, 0.46f)); break;
            case BallType.Split: r.Rect(C, new Vector2(0.06f, 0.6f), Outline); break;
            // The cross bars reach 0.25 from the centre, so they poke out past the ring at 0.2 and
            // read as a gun sight.
            case BallType.Sniper: r.Ring(C, 0.2f, 0.05f, Outline).Rect(C, new Vector2(0.5f, 0.04f), Outline).Rect(C, new Vector2(0.04f, 0.5f), Outline); break;
            case BallType.Instaskill: r.Circle(new Vector2(0.5f, 0.45f), 0.16f, Color.White).Circle(new Vector2(0.44f, 0.44f), 0.04f, Outline).Circle(new Vector2(0.56f, 0.44f), 0.04f, Outline); break;
            case BallType.Suriken: r.Polygon(Color.White, Outline, 0.02f, Star(C, 0.3f, 0.1f, 4)); break;
            case BallType.Missile: r.Circle(new Vector2(0.5f, 0.2f), 0.1f, Color.FromHex("#FF4D4D")); break;
            case BallType.Fire: r.Polygon(Color.FromHex("#FFD23F"), Outline, 0f, new(0.5f, 0.25f), new(0.62f, 0.55f), new(0.5f, 0.7f), new(0.38f, 0.55f)); break;
            case BallType.Frozen: r.Polygon(Color.White, Outline, 0f, new(0.5f, 0.28f), new(0.66f, 0.5f), new(0.5f, 0.72f), new(0.34f, 0.5f)); break;
            // The last kinds tell themselves apart by a mark too, not by colour alone.
            case BallType.Storm: r.Ring(C, 0.2f, 0.06f, Color.White).Circle(new Vector2(0.62f, 0.4f), 0.07f, Color.White); break;
            case BallType.Combat: r.RoundedRect(new Vector2(0.5f, 0.52f), new Vector2(0.34f, 0.26f), 0.06f, Color.White, Outline, 0.03f)
                .Rect(new Vector2(0.5f, 0.46f), new Vector2(0.3f, 0.025f), Outline); break;
            case BallType.MysticPower: r.Polygon(Color.White, default, 0f, Star(C, 0.28f, 0.07f, 4)); break;
        }
        SpriteBook.Register(r);
    }
}
