using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Game.Battle.Level;

/// <summary>A cell of the field. It answers, with small physics queries, whether anything stands on it.</summary>
public sealed class MapTile : Component
{
    public float size = 0.5f;
    public int mask = BattleLayers.GridMask;
    [ThreadStatic] static Collider[] overlapBuffer;

    public Vector2 position => transform.position;

    /// <summary>Free when nothing of the mask overlaps a circle of half the size around the centre.</summary>
    public bool CheckAvailable() => Physics2D.OverlapCircle(transform.position, size * 0.5f, mask, overlapBuffer ??= new Collider[4]) == 0;

    /// <summary>Free for a jumping monster when nothing stands on it or in the cell above.</summary>
    public bool CheckMoveToonSpider() => !Physics2D.Raycast(transform.position, Vector2.UnitY, 0.65f, mask, out _);

    public bool CheckMoveBoss() => CheckAvailable();
}

/// <summary>A cell of the top row where a normal round places its pickup and monsters.</summary>
public sealed class SpawnPoint : Component
{
    public float size = 0.5f;
    public int mask = BattleLayers.GridMask;
    [ThreadStatic] static Collider[] overlapBuffer;

    public bool CheckAvailable() => Physics2D.OverlapCircle(transform.position, size * 0.5f, mask, overlapBuffer ??= new Collider[4]) == 0;
}
