/*
 * Turns the hero's state into draw commands. SetHp, Trigger and Flash store what to show, Update
 * ages the trigger and the glow, and Emit compares those ages with fixed windows, so most effects
 * end without being switched off. Order values 1 to 4 stack the sprite, bar back, bar fill and
 * number.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Player;

/// <summary>Draws the hero with its hit-point bar and number, and the short glows of its effects.</summary>
public sealed class HeroView : Renderer
{
    public enum Glow { None, Strength, Healing, Upgrade, Up }

    public Vector2 size = new(0.9f);
    int hp, maxHp;
    string hpText = "";
    string trigger = "Idle";
    /// <summary>
    /// Starting at 10 puts both ages past every window in Emit, so nothing plays before the first
    /// call.
    /// </summary>
    float triggerAge = 10f, glowAge = 10f;
    Glow glow;

    static readonly Color BarBack = Color.FromHex("#0D111A"), BarFill = Color.FromHex("#00FF77"), BarLow = Color.FromHex("#FF4D4D");

    public void SetHp(int current, int max)
    {
        // Avoids rebuilding the text when nothing changed; the length test still lets a first call
        // with 0/0 through.
        if (current == hp && max == maxHp && hpText.Length > 0) return;
        hp = current;
        maxHp = max;
        hpText = current + "/" + max;
    }

    public void Trigger(string name)
    {
        // Repeating the current name restarts its effect, because the age returns to zero.
        trigger = name;
        triggerAge = 0;
    }

    public void Flash(Glow kind)
    {
        glow = kind;
        glowAge = 0;
    }

    public override void Update()
    {
        triggerAge += Time.deltaTime;
        glowAge += Time.deltaTime;
    }

    public override void Emit(DrawList list)
    {
        var t = transform;
        Vector2 pos = t.position;
        Vector2 s = size;
        Color tint = color;
        if (trigger == "TakeDamage" && triggerAge < 0.2f) tint = Color.Lerp(color, Color.FromHex("#FF4D4D"), 0.6f);
        // Half a sine wave: the hero swells to 106% at 0.25 s and is back to normal size at 0.5 s.
        if (trigger == "Attack" && triggerAge < 0.5f) s *= 1f + 0.06f * MathF.Sin(triggerAge / 0.5f * MathF.PI);
        // Has no age limit: the hero stays faded until another trigger replaces this one.
        if (trigger == "Die") tint = tint.MultiplyAlpha(0.4f);
        if (glow != Glow.None && glowAge < 0.6f)
        {
            var gc = glow == Glow.Healing ? Color.FromHex("#00FF77") : Color.FromHex("#FFD23F");
            // Over 0.6 s the ring grows from radius 0.4 to 1.0 while its alpha falls from 1 to 0.
            list.Add(new DrawCommand { kind = DrawKind.Ring, space = DrawSpace.World, layer = sortingLayer, position = pos, radius = 0.4f + glowAge, thickness = 0.06f, color = gc.WithAlpha(1f - glowAge / 0.6f) });
        }
        list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = 1, position = pos, size = s, rotation = t.rotation, color = tint, sprite = BattleLooks.Hero });
        // No bar until SetHp has supplied a positive maximum, which also keeps the division below
        // valid.
        if (maxHp <= 0) return;
        float frac = Math.Clamp(hp / (float)maxHp, 0f, 1f);
        const float w = 1.1f, h = 0.2f, textSize = 0.17f, outline = 0.018f;
        // Right under the hero's feet with the number on the bar, so the picked-skill strip along the bottom edge
        // never hides it; and never past the screen's edge when the hero stands in a corner column.
        float halfScreen = Camera2D.worldWidth / 2f, margin = w / 2f + 0.06f;
        var barCenter = new Vector2(Math.Clamp(pos.X, Camera2D.center.X - halfScreen + margin, Camera2D.center.X + halfScreen - margin), pos.Y - 0.5f);
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 2, position = barCenter, size = new Vector2(w + 0.04f, h + 0.04f), color = BarBack });
        // Shifting the centre by half the missing width pins the left edge: at a quarter of HP the
        // fill is 0.275 wide and its centre moves 0.4125 left, so it still begins at -0.55.
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, order = 3, position = barCenter + new Vector2(-w * (1 - frac) / 2, 0), size = new Vector2(w * frac, h), color = frac < 0.3f ? BarLow : BarFill });
        list.Add(new DrawCommand
        {
            kind = DrawKind.Text, space = DrawSpace.World, layer = sortingLayer, order = 4, position = barCenter, text = hpText, fontSize = textSize,
            color = Color.White, outlineColor = BarBack, outlineWidth = outline, bold = true, align = TextAlign.Center,
        });
    }
}
