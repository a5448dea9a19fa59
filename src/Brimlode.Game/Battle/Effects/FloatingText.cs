using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>A number or word that rises half a cell and fades over 0.6 s, then goes back to the pool.</summary>
public sealed class FloatingText : Component
{
    public const float Lifetime = 0.6f, Rise = 0.315f;
    public TextRenderer label;
    Vector2 start;
    float age;
    Color baseColor;

    public void SetUp(string txt, Vector2 position, TextType textType)
    {
        start = position + new Vector2(GameRandom.Range(-0.1f, 0.1f), 0f);
        transform.position = start;
        age = 0f;
        label.text = txt;
        baseColor = TextStyles.ColorOf(textType);
        label.color = baseColor;
        label.fontSize = TextStyles.SizeOf(textType);
    }

    public override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / Lifetime, 0f, 1f);
        transform.position = start + new Vector2(0f, Rise * t);
        label.color = baseColor.WithAlpha(1f - t * t);
        label.outlineColor = TextRenderer.DefaultOutline.WithAlpha(1f - t * t);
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

    public static float SizeOf(TextType t) => t switch
    {
        TextType.CritDamage or TextType.InstantKill => 0.5f,
        TextType.MysticPower => 0.55f,
        _ => 0.36f,
    };
}
