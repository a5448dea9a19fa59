using Brimlode.Engine.Physics;

namespace Brimlode.Game.Battle;

/// <summary>Physics layers of the battle field and the masks built from them.</summary>
public static class BattleLayers
{
    public const int Wall = 8;
    public const int Enemy = 9;
    public const int Ball = 10;
    public const int Pickup = 11;
    public const int Player = 12;
    public const int Bullet = 13;
    public const int Drop = 14;

    /// <summary>What stands on a grid cell: monsters and pickups.</summary>
    public static readonly int GridMask = LayerMask.GetMask(Enemy, Pickup);
    /// <summary>What the aim ray and the balls stop at.</summary>
    public static readonly int ObstacleMask = LayerMask.GetMask(Wall, Enemy);
}
