/*
 * Draws an icon for each battle skill as a recipe of simple shapes and registers it with
 * SpriteBook under a name built from the enum member. RegisterAll runs Build for the SkillType
 * values: a badge coloured by the skill's number, then a ball mark if KindOf gives a ball kind or
 * a passive mark if it gives null, and the family mark last. The mark methods return nothing and
 * add shapes to the recipe they are handed, so call order is stacking order. KindOf goes by member
 * name while Badge and FamilyMark go mainly by number ranges, so a new skill has to suit both.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Skills;
using static Brimlode.Engine.Rendering.PolygonShapes;

namespace Brimlode.Game.Battle.Art;

/// <summary>
/// One icon per battle skill: a badge coloured by family (ball, upgrade, master, death, combo, passive) with the
/// skill's own mark on it, so three offers side by side never look alike.
/// </summary>
public static class SkillLooks
{
    /// <summary>
    /// Shared by the badge and the marks, so changing it recolours borders as well as details drawn
    /// solid in it, such as the lightning bolt.
    /// </summary>
    static readonly Color Outline = Color.FromHex("#0D111A");
    /// <summary>
    /// Middle of the icon. Positions and sizes are fractions of the sprite, with y growing
    /// downwards: a negative y offset moves a shape up.
    /// </summary>
    static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// The enum member's name is part of the sprite name, so renaming a member renames its icon.
    /// Registration and lookup must both go through here to agree.
    /// </summary>
    public static string Icon(SkillType type) => "skill/" + type;
    /// <summary>The little arrow under a picked skill's description, pointing down at its icon.</summary>
    public const string PopupArrow = "skill/popupArrow";

    /// <summary>The ball kind a skill is about, if any: its colour and mark carry the icon.</summary>
    static BallType? KindOf(SkillType t) => t switch
    {
        SkillType.MysticPowerBall or SkillType.DestructionCombo => BallType.MysticPower,
        SkillType.SurikenBall => BallType.Suriken,
        SkillType.BombBall or SkillType.ComboBomb => BallType.Bomb,
        SkillType.Combatball => BallType.Combat,
        SkillType.StormBall => BallType.Storm,
        SkillType.FireBall or SkillType.UpgradeFireBall or SkillType.FireMaster or SkillType.FireCombo => BallType.Fire,
        SkillType.FrozenBall or SkillType.UpgradeIceBall or SkillType.IceMaster or SkillType.IceFrost => BallType.Frozen,
        SkillType.LazerBallH or SkillType.LazerMaster or SkillType.DeathLazer => BallType.LazerH,
        SkillType.LazerBallV or SkillType.UpgradeLazerBall or SkillType.LazerCut => BallType.LaserV,
        SkillType.InstaskillBall => BallType.Instaskill,
        SkillType.LightningBall or SkillType.UpgradeLightningBall or SkillType.LightningMaster or SkillType.DeathLightning or SkillType.ThunderBolt => BallType.Lightning,
        SkillType.MissileBall or SkillType.UpgradeMissableBall or SkillType.MissableMaster or SkillType.DeathMissile or SkillType.RocketCombo => BallType.Missile,
        SkillType.SniperBall => BallType.Sniper,
        SkillType.SplitBall => BallType.Split,
        SkillType.ShadowClone => BallType.Storm,
        SkillType.NomalBallUp or SkillType.FinalCharge or SkillType.SuperEntry => BallType.Normal,
        _ => null,
    };

    /// <summary>
    /// The arms are tried from the top and the first match wins: 2003 stops at the second arm,
    /// while 2006 falls through to the third. The bounds split upgrades from masters at 2006, which
    /// FamilyMark repeats in its own ranges, so move both together.
    /// </summary>
    static Color Badge(SkillType t) => (int)t switch
    {
        < 2000 => Color.FromHex("#3F7CF5"),
        < 2006 => Color.FromHex("#3BC45E"),
        < 3000 => Color.FromHex("#F2994A"),
        < 4000 => Color.FromHex("#5A3A6B"),
        < 5000 => Color.FromHex("#B45CF2"),
        _ => Color.FromHex("#E84D4D"),
    };

    /// <summary>
    /// Has to run before an icon is shown, since the names given by Icon and PopupArrow get their
    /// recipes here.
    /// </summary>
    public static void RegisterAll()
    {
        // Walks the enum itself, so a new member gets an icon without an edit here, even if only
        // the fallback circle.
        foreach (var t in Enum.GetValues<SkillType>()) SpriteBook.Register(Build(t));
        // Two corners along the top edge and one near the bottom middle make the downward point;
        // the sprite is wider than tall, unlike the square layout of the icons.
        SpriteBook.Register(new SpriteRecipe(PopupArrow, 64, 40)
            .Polygon(Color.FromHex("#243049"), Color.FromHex("#3B4A6B"), 0.1f, new(0.06f, 0.06f), new(0.94f, 0.06f), new(0.5f, 0.92f)));
    }

    /// <summary>
    /// Layers one icon from back to front; a later shape covers an earlier one.
    /// </summary>
    static SpriteRecipe Build(SkillType t)
    {
        var bg = Badge(t);
        // The base spans 0.04 to 0.96 in height and the face over it 0.09 to 0.83, so the shaded
        // base shows as a thin rim at the top (0.05) and a thicker lip at the bottom (0.13).
        var r = new SpriteRecipe(Icon(t))
            .RoundedRect(C, new Vector2(0.92f), 0.2f, bg.Shade(-0.35f), Outline, 0.05f)
            .RoundedRect(new Vector2(0.5f, 0.46f), new Vector2(0.8f, 0.74f), 0.16f, bg);
        // The pattern fails only on null, so a kind whose enum value is zero still counts as a
        // ball.
        if (KindOf(t) is BallType kind) BallMark(r, kind, t);
        else PassiveMark(r, t);
        // Comes last so that the corner sign lies over the ball or passive mark instead of under
        // it.
        FamilyMark(r, t);
        return r;
    }

    /// <summary>
    /// Draws the ball in its battle colour, then the sign of its kind, then extras for skills that
    /// share a kind with others and would otherwise look the same.
    /// </summary>
    static void BallMark(SpriteRecipe r, BallType kind, SkillType t)
    {
        var c = BattleLooks.BallColor(kind);
        var at = new Vector2(0.5f, 0.48f);
        // The small lighter circle sits up and to the left of the middle as a highlight. The signs
        // below are placed relative to the same point, so moving it shifts ball and sign together.
        r.Circle(at, 0.24f, c, Outline, 0.04f).Circle(at - new Vector2(0.08f), 0.06f, c.Shade(0.6f));
        // A kind without a case, such as Normal, keeps the plain ball.
        switch (kind)
        {
            // The bar is 0.62 long against a ball 0.48 across, so it sticks out 0.07 on both
            // sides; the vertical laser below is the same bar turned.
            case BallType.LazerH: r.Rect(at, new Vector2(0.62f, 0.08f), Color.White, Outline, 0.02f); break;
            case BallType.LaserV: r.Rect(at, new Vector2(0.08f, 0.62f), Color.White, Outline, 0.02f); break;
            case BallType.Bomb: r.Line(at + new Vector2(0.12f, -0.18f), at + new Vector2(0.2f, -0.28f), 0.04f, Outline).Circle(at + new Vector2(0.21f, -0.3f), 0.06f, Color.FromHex("#FF4D4D")); break;
            // Six points in a zigzag, the farthest about 0.23 from the middle, so the bolt stays
            // within the ball's radius of 0.24.
            case BallType.Lightning: r.Polygon(Outline, Outline, 0f, at + new Vector2(0.04f, -0.2f), at + new Vector2(-0.1f, 0.03f), at + new Vector2(0, 0.03f), at + new Vector2(-0.05f, 0.22f), at + new Vector2(0.1f, -0.04f), at + new Vector2(0, -0.04f)); break;
            case BallType.Split: r.Rect(at, new Vector2(0.05f, 0.5f), Outline); break;
            case BallType.Sniper: r.Ring(at, 0.13f, 0.03f, Outline).Rect(at, new Vector2(0.36f, 0.03f), Outline).Rect(at, new Vector2(0.03f, 0.36f), Outline); break;
            case BallType.Instaskill: r.Circle(at, 0.12f, Color.White).Circle(at + new Vector2(-0.045f, 0), 0.03f, Outline).Circle(at + new Vector2(0.045f, 0), 0.03f, Outline); break;
            case BallType.Suriken: r.Polygon(Color.White, Outline, 0.02f, Star(at, 0.22f, 0.07f, 4)); break;
            // The tip lies 0.3 above the middle and the base 0.14, so the nose cone pokes 0.06 out
            // of the ball.
            case BallType.Missile: r.Polygon(Color.FromHex("#FF4D4D"), Outline, 0.02f, at + new Vector2(0, -0.3f), at + new Vector2(0.09f, -0.14f), at + new Vector2(-0.09f, -0.14f)); break;
            case BallType.Fire: r.Polygon(Color.FromHex("#FFD23F"), Outline, 0.02f, at + new Vector2(0, -0.16f), at + new Vector2(0.1f, 0.04f), at + new Vector2(0, 0.14f), at + new Vector2(-0.1f, 0.04f)); break;
            case BallType.Frozen: r.Polygon(Color.White, Outline, 0.02f, at + new Vector2(0, -0.16f), at + new Vector2(0.12f, 0), at + new Vector2(0, 0.16f), at + new Vector2(-0.12f, 0)); break;
            case BallType.Combat: r.RoundedRect(at, new Vector2(0.22f, 0.16f), 0.05f, Color.FromHex("#FFD9B0"), Outline, 0.02f); break;
            case BallType.Storm: r.Ring(at, 0.14f, 0.04f, Color.White).Ring(at, 0.06f, 0.03f, Color.White); break;
            case BallType.MysticPower: r.Polygon(Color.White, Outline, 0.02f, Star(at, 0.16f, 0.07f)); break;
        }
        // Goes by skill, not kind: FinalCharge and SuperEntry both draw a Normal ball, and
        // ShadowClone shares Storm with StormBall.
        switch (t)
        {
            // The last of three balls charged with a gold ring; the first one rushing in with speed lines.
            case SkillType.FinalCharge:
                r.Ring(at, 0.3f, 0.05f, Color.FromHex("#FFD23F"));
                // The dots fall at x 0.28, 0.50 and 0.72; index 2, the rightmost, is gold.
                // SuperEntry uses the same row with index 0 gold.
                for (int i = 0; i < 3; i++) r.Circle(new Vector2(0.28f + i * 0.22f, 0.84f), 0.05f, i == 2 ? Color.FromHex("#FFD23F") : Color.White, Outline, 0.02f);
                break;
            case SkillType.SuperEntry:
                for (int i = 0; i < 3; i++) r.Line(new Vector2(0.1f, 0.36f + i * 0.12f), new Vector2(0.24f, 0.36f + i * 0.12f), 0.04f, Color.FromHex("#FFD23F"));
                for (int i = 0; i < 3; i++) r.Circle(new Vector2(0.28f + i * 0.22f, 0.84f), 0.05f, i == 0 ? Color.FromHex("#FFD23F") : Color.White, Outline, 0.02f);
                break;
            case SkillType.ShadowClone: r.Circle(new Vector2(0.72f, 0.36f), 0.12f, Color.Black.WithAlpha(0.55f), Outline, 0.02f); break;
        }
    }

    /// <summary>
    /// Reached when KindOf returns null, so a ball skill missing from that table also lands here.
    /// </summary>
    static void PassiveMark(SpriteRecipe r, SkillType t)
    {
        var at = new Vector2(0.5f, 0.46f);
        var gold = Color.FromHex("#FFD23F");
        switch (t)
        {
            case SkillType.AttackUp:
                r.Line(at + new Vector2(-0.18f, 0.2f), at + new Vector2(0.18f, -0.2f), 0.09f, Color.White).Line(at + new Vector2(-0.2f, 0.06f), at + new Vector2(-0.06f, 0.2f), 0.06f, gold);
                break;
            case SkillType.DoubleEffect:
                // The centres are 0.18 apart and the radii 0.16, so the discs overlap, and the
                // alpha lets the gold one show through the white.
                r.Circle(at + new Vector2(-0.09f, 0), 0.16f, gold.WithAlpha(0.85f), Outline, 0.03f).Circle(at + new Vector2(0.09f, 0), 0.16f, Color.White.WithAlpha(0.85f), Outline, 0.03f);
                break;
            case SkillType.HPUp:
                // A white heart on the red badge, outlined by drawing it once larger in the outline colour; a green plus for the heal.
                Heart(r, at, 0.03f, Outline);
                // Must follow the larger heart, or the outline would cover the white one.
                Heart(r, at, 0f, Color.White);
                // The upright bar's border would cut across the level bar, so a third, borderless
                // strip paints over it where the two cross.
                r.Rect(at + new Vector2(0.2f, 0.18f), new Vector2(0.2f, 0.07f), Color.FromHex("#00FF77"), Outline, 0.02f)
                    .Rect(at + new Vector2(0.2f, 0.18f), new Vector2(0.07f, 0.2f), Color.FromHex("#00FF77"), Outline, 0.02f)
                    .Rect(at + new Vector2(0.2f, 0.18f), new Vector2(0.16f, 0.04f), Color.FromHex("#00FF77"));
                break;
            case SkillType.RecoveryUp:
                r.Rect(at, new Vector2(0.4f, 0.13f), Color.FromHex("#00FF77"), Outline, 0.02f).Rect(at, new Vector2(0.13f, 0.4f), Color.FromHex("#00FF77"), Outline, 0.02f);
                break;
            case SkillType.SpecialBallUp:
                r.Polygon(gold, Outline, 0.03f, Star(at, 0.26f, 0.11f));
                break;
            case SkillType.SpecialCombo:
                r.Polygon(gold, Outline, 0.03f, Star(at + new Vector2(-0.1f, 0.05f), 0.16f, 0.07f)).Polygon(Color.White, Outline, 0.03f, Star(at + new Vector2(0.12f, -0.06f), 0.13f, 0.06f));
                break;
            case SkillType.Strength:
                r.RoundedRect(at, new Vector2(0.44f, 0.16f), 0.06f, Color.White, Outline, 0.02f).Rect(at + new Vector2(-0.24f, 0), new Vector2(0.08f, 0.3f), Outline).Rect(at + new Vector2(0.24f, 0), new Vector2(0.08f, 0.3f), Outline);
                break;
            case SkillType.InvincibleCover:
                r.Polygon(Color.FromHex("#8BE3FF"), Outline, 0.03f, at + new Vector2(-0.2f, -0.22f), at + new Vector2(0.2f, -0.22f), at + new Vector2(0.2f, 0.02f), at + new Vector2(0, 0.24f), at + new Vector2(-0.2f, 0.02f));
                break;
            // Keeps a skill without its own case from showing an empty badge.
            default:
                r.Circle(at, 0.2f, Color.White, Outline, 0.03f);
                break;
        }
    }

    /// <summary>Upgrade arrow, master crown, death skull, combo ring: the family reads before the kind.</summary>
    static void FamilyMark(SpriteRecipe r, SkillType t)
    {
        // Lower right, clear of most of the ball; the crown and the combo ring use their own
        // positions.
        var corner = new Vector2(0.76f, 0.76f);
        int v = (int)t;
        // NomalBallUp is matched by name because it takes the arrow whatever its number. The
        // ranges are closed, unlike those in Badge: a skill numbered 3004 would get the death
        // badge but no skull until the range is widened.
        if (v is >= 2001 and <= 2005 || t == SkillType.NomalBallUp) UpArrow(r, corner);
        else if (v is >= 2006 and <= 2010)
            r.Polygon(Color.FromHex("#FFD23F"), Outline, 0.03f, new(0.3f, 0.24f), new(0.38f, 0.1f), new(0.5f, 0.2f), new(0.62f, 0.1f), new(0.7f, 0.24f));
        else if (v is >= 3001 and <= 3003)
            r.Circle(corner, 0.13f, Color.White, Outline, 0.03f).Circle(corner + new Vector2(-0.05f, -0.01f), 0.035f, Outline).Circle(corner + new Vector2(0.05f, -0.01f), 0.035f, Outline);
        else if (v is >= 4001 and <= 4008)
            r.Ring(new Vector2(0.5f, 0.48f), 0.34f, 0.04f, Color.White.WithAlpha(0.8f)).Circle(corner, 0.1f, Color.FromHex("#FFD23F"), Outline, 0.03f);
    }

    /// <summary>
    /// Seven points, starting at the tip and running clockwise: head, right side of the shaft, its
    /// foot, then back up the left.
    /// </summary>
    static void UpArrow(SpriteRecipe r, Vector2 at)
        => r.Polygon(Color.FromHex("#00FF77"), Outline, 0.03f, at + new Vector2(0, -0.16f), at + new Vector2(0.14f, 0.02f), at + new Vector2(0.05f, 0.02f),
            at + new Vector2(0.05f, 0.14f), at + new Vector2(-0.05f, 0.14f), at + new Vector2(-0.05f, 0.02f), at + new Vector2(-0.14f, 0.02f));

    /// <summary>Two lobes and a point; <paramref name="grow"/> widens every part, for an outline drawn underneath.</summary>
    static void Heart(SpriteRecipe r, Vector2 at, float grow, Color color)
        => r.Circle(at + new Vector2(-0.09f, -0.05f), 0.11f + grow, color).Circle(at + new Vector2(0.09f, -0.05f), 0.11f + grow, color)
            .Polygon(color, Outline, 0f, at + new Vector2(-0.2f - grow * 1.2f, -0.01f), at + new Vector2(0.2f + grow * 1.2f, -0.01f), at + new Vector2(0, 0.23f + grow * 1.4f));
}
