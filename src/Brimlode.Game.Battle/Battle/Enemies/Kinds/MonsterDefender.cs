using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>The shield bearer: fights like the skeleton warrior; its shield arm is squared up on every spawn.</summary>
public sealed class MonsterDefender : SkeletonWarrior
{
    public Transform bodyAvatar;

    public override void Reset()
    {
        base.Reset();
        if (bodyAvatar != null) bodyAvatar.localRotation = 0f;
    }
}
