using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// A number or word that rises half a cell and fades over 0.6 s, then goes back to the pool. A text that would land
/// on a fresh one (a laser striking a whole row at once) moves a line up or down, so every number stays readable.
/// </summary>
public sealed class FloatingText : Component
{
    public const float Lifetime = 0.6f, Rise = 0.315f;
    /// <summary>How much of a glyph's height one character is wide, for telling whether two texts overlap.</summary>
    const float GlyphWidth = 0.62f;
    const int MaxLift = 3;
    sealed class State
    {
        public readonly List<FloatingText> shown = new();
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public TextRenderer label;
    Vector2 start;
    float age, halfWidth, height;
    Color baseColor, baseOutline;

    public void SetUp(string txt, Vector2 position, TextType textType)
    {
        age = 0f;
        label.text = txt;
        baseColor = TextStyles.ColorOf(textType);
        label.color = baseColor;
        baseOutline = TextStyles.OutlineOf(textType);
        label.outlineColor = baseOutline;
        label.fontSize = TextStyles.SizeOf(textType);
        height = label.fontSize * transform.localScale.Y;
        halfWidth = txt.Length * height * GlyphWidth * 0.5f;
        start = Unstacked(position + new Vector2(GameRandom.Range(-0.1f, 0.1f), 0f));
        transform.position = start;
        if (!S.shown.Contains(this)) S.shown.Add(this);
    }

    public override void OnDisable() => S.shown.Remove(this);

    /// <summary>
    /// The spot itself, else a line above or below it, alternately. A text starts low enough that its whole rise
    /// stays inside the arena: over a top-row monster it would otherwise end on the wall's edge.
    /// </summary>
    Vector2 Unstacked(Vector2 p)
    {
        float ceiling = LevelController.HasInstance ? LevelController.Instance.arenaTop - Rise - height * 0.5f : float.MaxValue;
        p.Y = Math.Min(p.Y, ceiling);
        for (int step = 0; step <= 2 * MaxLift; step++)
        {
            int line = (step + 1) / 2 * (step % 2 == 1 ? 1 : -1);
            var candidate = p + new Vector2(0, line * height);
            if (line > 0 && candidate.Y > ceiling) continue;
            if (!Clashes(candidate)) return candidate;
        }
        return p;
    }

    bool Clashes(Vector2 p)
    {
        foreach (var other in S.shown)
        {
            if (other == this || other.age > Lifetime * 0.5f) continue;
            if (MathF.Abs(other.start.X - p.X) < other.halfWidth + halfWidth && MathF.Abs(other.start.Y - p.Y) < (other.height + height) * 0.5f) return true;
        }
        return false;
    }

    public override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / Lifetime, 0f, 1f);
        transform.position = start + new Vector2(0f, Rise * t);
        // The outline fades with the colour it is drawn under; fading it too would thin it out first.
        label.color = baseColor.WithAlpha(1f - t * t);
        if (age >= Lifetime) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}

/// <summary>The colour and size of each floating-text style: crits bigger and yellow, heals green.</summary>
public static class TextStyles
{
    static readonly Color White = Color.White, Yellow = Color.FromHex("#FFD23F"), Green = Color.FromHex("#00FF77"),
        Red = Color.FromHex("#FF4D4D"), Cyan = Color.FromHex("#3FF2E0"), Orange = Color.FromHex("#FF7A1A"),
        Ice = Color.FromHex("#8BE3FF"), Magenta = Color.FromHex("#F25CD8"), Lightning = Color.FromHex("#FFE14D"),
        Grey = Color.FromHex("#B8C2D9"), Dark = Color.FromHex("#0D111A");

    public static Color ColorOf(TextType t) => t switch
    {
        TextType.CritDamage => Yellow,
        TextType.Lightning => Lightning,
        TextType.Lazer => Cyan,
        TextType.MysticPower => Magenta,
        TextType.InstantKill => Red,
        TextType.Fire => Orange,
        TextType.Frozen => Ice,
        TextType.RegenHP => Green,
        TextType.PlayerTakeDamage => Red,
        TextType.BlockDamage => Grey,
        TextType.Black => Dark,
        _ => White,
    };

    /// <summary>Every style is outlined dark, except the dark one, which needs a light rim to be read on the dark arena.</summary>
    public static Color OutlineOf(TextType t) => t == TextType.Black ? Color.White : TextRenderer.DefaultOutline;

    public static float SizeOf(TextType t) => t switch
    {
        TextType.CritDamage or TextType.InstantKill => 0.5f,
        TextType.MysticPower => 0.55f,
        _ => 0.36f,
    };
}
