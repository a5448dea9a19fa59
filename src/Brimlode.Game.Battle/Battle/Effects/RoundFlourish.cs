using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// When a volley clears the field of its last monster, "CLEAR!" pops up over the arena with rays turning behind
/// it and a ring running out. Only watches and draws; the battle goes on under it.
/// </summary>
public sealed class RoundFlourish : Renderer
{
    public const string Text = "CLEAR!";
    const float Seconds = 1.1f, Rays = 10;
    static readonly Color Gold = Color.FromHex("#FFD23F"), Ink = Color.FromHex("#0D111A");
    float age = Seconds;
    int lastCount;

    public bool IsShowing => age < Seconds;

    public override void Awake() => sortingLayer = 30;

    public override void Update()
    {
        age += Time.deltaTime;
        if (!EnemyController.HasInstance) return;
        int count = EnemyController.Instance.listEnemyActive.Count;
        // Cleared by the player's own balls, not by a battle that ends or a round that places nothing.
        if (count == 0 && lastCount > 0 && Ball.InPlay > 0) age = 0f;
        lastCount = count;
    }

    public override void Emit(DrawList list)
    {
        if (age >= Seconds || !LevelController.HasInstance) return;
        var level = LevelController.Instance;
        var at = new Vector2((level.arenaMinX + level.arenaMaxX) / 2, (level.arenaTop + level.returnLineY) / 2 + 0.6f);
        float p = age / Seconds, fade = p < 0.75f ? 1f : 1f - (p - 0.75f) / 0.25f;
        // Overshoots to 1.25 and settles at 1.
        float pop = p < 0.15f ? p / 0.15f * 1.25f : 1f + 0.25f * MathF.Max(0f, 1f - (p - 0.15f) / 0.15f);
        // The text's size in a few steps (the window bakes each size of a text once); the rays and ring stay smooth.
        float textPop = MathF.Max(0.25f, MathF.Round(pop * 4f) / 4f);
        for (int i = 0; i < Rays; i++)
        {
            float angle = i * 360f / Rays + age * 40f;
            list.Add(new DrawCommand
            {
                kind = DrawKind.Rect, space = DrawSpace.World, layer = sortingLayer, position = at, size = new Vector2(3.2f * pop, 0.14f),
                rotation = angle, color = Gold.WithAlpha(0.18f * fade),
            });
        }
        list.Add(new DrawCommand { kind = DrawKind.Ring, space = DrawSpace.World, layer = sortingLayer, order = 1, position = at, radius = 0.4f + 2.4f * p, thickness = 0.08f, color = Gold.WithAlpha(0.6f * (1f - p)) });
        list.Add(new DrawCommand
        {
            kind = DrawKind.Text, space = DrawSpace.World, layer = sortingLayer, order = 2, position = at, text = Text, fontSize = 0.7f * textPop,
            color = Gold.WithAlpha(fade), outlineColor = Ink, outlineWidth = 0.05f, bold = true, align = TextAlign.Center,
        });
    }
}
