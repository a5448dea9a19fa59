using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Player;

/// <summary>
/// Draws the hero with its hit-point bar and number, and the short glows of its effects. The hero leans with its
/// body towards the aim, kicks back with each ball it fires, and flinches (a jolt, a squash, a red flush) when hit.
/// </summary>
public sealed class HeroView : Renderer
{
    public enum Glow { None, Strength, Healing, Upgrade, Up }

    public Vector2 size = new(0.9f);
    /// <summary>The body the aim turns; the hero leans with it.</summary>
    public Transform body;
    const float RecoilSeconds = 0.12f;
    float recoilAge = 10f;
    int hp, maxHp;
    string hpText = "";
    string trigger = "Idle";
    float triggerAge = 10f, glowAge = 10f;
    Glow glow;

    static readonly Color BarBack = Color.FromHex("#0D111A"), BarFill = Color.FromHex("#00FF77"), BarLow = Color.FromHex("#FF4D4D");

    public void SetHp(int current, int max)
    {
        if (current == hp && max == maxHp && hpText.Length > 0) return;
        hp = current;
        maxHp = max;
        hpText = current + "/" + max;
    }

    public void Trigger(string name)
    {
        trigger = name;
        triggerAge = 0;
    }

    /// <summary>A ball has just left: the hero kicks back.</summary>
    public void Recoil() => recoilAge = 0f;

    public void Flash(Glow kind)
    {
        glow = kind;
        glowAge = 0;
    }

    public override void Update()
    {
        triggerAge += Time.deltaTime;
        glowAge += Time.deltaTime;
        recoilAge += Time.deltaTime;
    }

    static readonly Color Ink = Color.FromHex("#0D111A");

    /// <summary>The pupils, drawn over the sprite's eyes and looking the way the body leans: up the aim.</summary>
    void Pupils(DrawList list, Vector2 at, Vector2 s, float lean)
    {
        float rad = lean * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var look = new Vector2(-sin, cos) * 0.018f * s.Y + new Vector2(-sin * 0.02f * s.X, 0);
        for (int i = 0; i < 2; i++)
        {
            // The eye's place in the sprite (its centre at 0.5, 0.5, y down), turned with the body.
            var local = new Vector2((i == 0 ? -0.08f : 0.08f) * s.X, (0.5f - BattleLooks.HeroEyeY) * s.Y);
            var eye = at + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            list.Add(new DrawCommand { kind = DrawKind.Circle, space = DrawSpace.World, layer = sortingLayer, order = 2, position = eye + look, radius = 0.028f * s.X, color = Ink });
        }
    }

    public override void Emit(DrawList list)
    {
        var t = transform;
        Vector2 pos = t.position;
        Vector2 s = size;
        Color tint = color;
        float lean = body != null ? body.rotation : t.rotation;
        Vector2 draw = pos;
        if (trigger == "TakeDamage" && triggerAge < 0.3f)
        {
            float f = 1f - triggerAge / 0.3f;
            tint = Color.Lerp(color, Color.FromHex("#FF4D4D"), 0.6f * f);
            s *= new Vector2(1f + 0.1f * f, 1f - 0.1f * f);
            draw.X += MathF.Sin(triggerAge * 70f) * 0.05f * f;
        }
        // Gathering itself before the volley, then a kick down and back along the aim for every ball.
        if (trigger == "Attack" && triggerAge < 0.5f) s *= new Vector2(1f + 0.05f * MathF.Sin(triggerAge / 0.5f * MathF.PI), 1f - 0.04f * MathF.Sin(triggerAge / 0.5f * MathF.PI));
        if (recoilAge < RecoilSeconds)
        {
            float k = 1f - recoilAge / RecoilSeconds;
            float rad = (90f + lean) * MathF.PI / 180f;
            draw -= new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 0.06f * k;
            s *= new Vector2(1f + 0.06f * k, 1f - 0.06f * k);
        }
        if (trigger == "Die") tint = tint.MultiplyAlpha(0.4f);
        if (glow != Glow.None && glowAge < 0.6f)
        {
            var gc = glow == Glow.Healing ? Color.FromHex("#00FF77") : Color.FromHex("#FFD23F");
            list.Add(new DrawCommand { kind = DrawKind.Ring, space = DrawSpace.World, layer = sortingLayer, position = pos, radius = 0.4f + glowAge, thickness = 0.06f, color = gc.WithAlpha(1f - glowAge / 0.6f) });
        }
        list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = 1, position = draw, size = s, rotation = lean, color = tint, sprite = BattleLooks.Hero });
        Pupils(list, draw, s, lean);
        if (maxHp <= 0) return;
        float frac = Math.Clamp(hp / (float)maxHp, 0f, 1f);
        const float w = 1.1f, h = 0.2f, textSize = 0.17f, outline = 0.018f;
        // Right under the hero's feet with the number on the bar, so the picked-skill strip along the bottom edge
        // never hides it; and never past the screen's edge when the hero stands in a corner column.
        float halfScreen = Camera2D.worldWidth / 2f, margin = w / 2f + 0.06f;
        var barCenter = new Vector2(Math.Clamp(pos.X, Camera2D.center.X - halfScreen + margin, Camera2D.center.X + halfScreen - margin), pos.Y - 0.5f);
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 2, position = barCenter, size = new Vector2(w + 0.04f, h + 0.04f), color = BarBack });
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 3, position = barCenter + new Vector2(-w * (1 - frac) / 2, 0), size = new Vector2(w * frac, h), color = frac < 0.3f ? BarLow : BarFill });
        list.Add(new DrawCommand
        {
            kind = DrawKind.Text, space = DrawSpace.World, layer = sortingLayer, order = 4, position = barCenter, text = hpText, fontSize = textSize,
            color = Color.White, outlineColor = BarBack, outlineWidth = outline, bold = true, align = TextAlign.Center,
        });
    }
}
