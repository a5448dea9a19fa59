using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// A number or word that rises half a cell and fades over 0.6 s, then goes back to the pool. A text that would land
/// on a fresh one (a laser striking a whole row at once) moves a line up or down, so every number stays readable.
/// A damage number names its target: further hits on that target in the same style within <see cref="MergeWindow"/>
/// add to it instead of raising a number of their own, and only the <see cref="MaxNumbers"/> largest stay on screen.
/// </summary>
public sealed class FloatingText : Component
{
    public const float Lifetime = 0.6f, Rise = 0.315f;
    /// <summary>How soon after a target's last hit a new one still adds to its number, in seconds.</summary>
    public const float MergeWindow = 0.25f;
    /// <summary>The most damage numbers shown at once; beyond it the smallest goes.</summary>
    public const int MaxNumbers = 8;
    const float PopSeconds = 0.12f, PopGrowth = 0.3f;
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
    /// <summary>What a damage number counts the hits of; null for words and for numbers that merge with nothing.</summary>
    public object target;
    /// <summary>The damage a merged number shows: every hit it took in.</summary>
    public long sum;
    /// <summary>A word said over a target ("Crit", "Blocked") rather than its number.</summary>
    public bool word;
    Vector2 start;
    float age, halfWidth, height, sinceHit, baseSize;
    Color baseColor, baseOutline;
    TextType style;

    public void SetUp(string txt, Vector2 position, TextType textType)
    {
        age = 0f;
        sinceHit = 0f;
        target = null;
        word = false;
        sum = 0;
        style = textType;
        label.text = txt;
        baseColor = TextStyles.ColorOf(textType);
        label.color = baseColor;
        baseOutline = TextStyles.OutlineOf(textType);
        label.outlineColor = baseOutline;
        baseSize = label.fontSize = TextStyles.SizeOf(textType);
        height = label.fontSize * transform.localScale.Y;
        halfWidth = txt.Length * height * GlyphWidth * 0.5f;
        start = Unstacked(position + new Vector2(Jitter(), 0f));
        transform.position = start;
        if (!S.shown.Contains(this)) S.shown.Add(this);
    }

    /// <summary>
    /// The sideways scatter of a new text. Drawn for a merged hit too, so the battle's random draws are the same
    /// whether or not numbers merge.
    /// </summary>
    public static float Jitter() => GameRandom.Range(-0.1f, 0.1f);

    /// <summary>Makes this fresh word the one said over <paramref name="of"/>: the same word again soon after only renews it.</summary>
    public void SayFor(object of)
    {
        target = of;
        word = true;
    }

    /// <summary>
    /// Renews the word <paramref name="txt"/> still young over <paramref name="of"/> in this style; false when there is none.
    /// </summary>
    public static bool TryRenew(object of, string txt, TextType textType)
    {
        if (of == null) return false;
        foreach (var text in S.shown)
        {
            if (!text.word || text.target != of || text.style != textType || text.sinceHit > MergeWindow || text.label.text != txt) continue;
            text.sinceHit = 0f;
            text.age = Math.Min(text.age, Lifetime * 0.25f);
            return true;
        }
        return false;
    }

    /// <summary>Makes this fresh text the number of <paramref name="of"/>'s hits, then keeps only the largest numbers.</summary>
    public void CountFor(object of, int amount)
    {
        target = of;
        sum = amount;
        int numbers = 0;
        FloatingText smallest = null;
        foreach (var other in S.shown)
        {
            if (other.target == null || other.word) continue;
            numbers++;
            if (smallest == null || other.sum < smallest.sum) smallest = other;
        }
        if (numbers > MaxNumbers) NPoolController.Instance.ReleasePooledObject(smallest.gameObject);
    }

    /// <summary>
    /// Adds a hit to the number <paramref name="of"/> still shows in this style, if its last hit was within the
    /// window: the number pops, shows the new sum and starts its rise again. False when there is none to add to.
    /// </summary>
    public static bool TryMerge(object of, int amount, TextType textType)
    {
        if (of == null) return false;
        foreach (var text in S.shown)
        {
            if (text.word || text.target != of || text.style != textType || text.sinceHit > MergeWindow) continue;
            text.Add(amount);
            return true;
        }
        return false;
    }

    void Add(int amount)
    {
        sum += amount;
        label.text = sum <= int.MaxValue ? NumberText.Of((int)sum) : NumberText.Of(int.MaxValue);
        halfWidth = label.text.Length * height * GlyphWidth * 0.5f;
        sinceHit = 0f;
        age = Math.Min(age, Lifetime * 0.25f);
    }

    public override void OnDisable()
    {
        S.shown.Remove(this);
        target = null;
    }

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
            // Where the other stands now: a merged number keeps being renewed near where it started.
            Vector2 at = other.transform.position;
            if (MathF.Abs(at.X - p.X) < other.halfWidth + halfWidth && MathF.Abs(at.Y - p.Y) < (other.height + height) * 0.5f) return true;
        }
        return false;
    }

    public override void Update()
    {
        age += Time.deltaTime;
        sinceHit += Time.deltaTime;
        float t = Math.Clamp(age / Lifetime, 0f, 1f);
        transform.position = start + new Vector2(0f, Rise * t);
        // A merged hit pops the number, so a rising sum still reads as blows landing.
        // In two steps, not a smooth swell: the window bakes each size of a text once.
        label.fontSize = target != null && !word && sum > 0 && sinceHit < PopSeconds ? baseSize * (sinceHit < PopSeconds / 2 ? 1f + PopGrowth : 1f + PopGrowth / 2) : baseSize;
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
        TextType.CritDamage or TextType.InstantKill => 0.44f,
        TextType.MysticPower => 0.55f,
        _ => 0.36f,
    };
}
