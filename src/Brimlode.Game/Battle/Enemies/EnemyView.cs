using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>
/// Draws a monster: its body with an idle bob, a white flash and squash when hit, a hop when it jumps, and its
/// hit points in a big outlined number under it.
/// </summary>
public sealed class EnemyView : Renderer
{
    public string sprite;
    public Vector2 size = Vector2.One;
    public TextRenderer hpLabel;
    int hp = -1, maxHp = -1;
    string trigger = "Idle";
    float triggerAge = 10f;
    float bobPhase;

    public override void OnEnable()
    {
        base.OnEnable();
        trigger = "Idle";
        triggerAge = 10f;
        bobPhase = (GetHashCode() % 100) / 100f * MathF.Tau;
    }

    public void SetHp(int current, int max)
    {
        if (current == hp && max == maxHp) return;
        hp = current;
        maxHp = max;
        if (hpLabel != null) hpLabel.text = current.ToString();
    }

    public void Trigger(string name)
    {
        trigger = name;
        triggerAge = 0f;
    }

    public override void Update() => triggerAge += Time.deltaTime;

    public override void Emit(DrawList list)
    {
        if (sprite == null) return;
        var t = transform;
        Vector2 pos = t.position;
        Vector2 scale = size * t.lossyScale;
        Color tint = color;
        float bob = MathF.Sin(Time.time * 2.2f + bobPhase) * 0.025f;
        switch (trigger)
        {
            case "TakeDamage" when triggerAge < 0.16f:
                float k = 1f - triggerAge / 0.16f;
                scale *= new Vector2(1f + 0.12f * k, 1f - 0.12f * k);
                if (triggerAge < 0.08f) tint = Color.Lerp(color, Color.White, 0.85f);
                break;
            case "Jump" or "AttackMelee" when triggerAge < 0.4f:
                bob += MathF.Sin(triggerAge / 0.4f * MathF.PI) * 0.25f;
                break;
            case "Move" when triggerAge < 1.1f:
                bob += MathF.Abs(MathF.Sin(triggerAge * MathF.PI * 2f)) * 0.06f;
                break;
            case "Die":
                tint = tint.MultiplyAlpha(Math.Clamp(1f - triggerAge * 2f, 0f, 1f));
                break;
        }
        list.Add(new DrawCommand
        {
            kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder,
            position = pos + new Vector2(0, bob), size = scale, rotation = t.rotation, color = tint, sprite = sprite,
        });
    }
}
