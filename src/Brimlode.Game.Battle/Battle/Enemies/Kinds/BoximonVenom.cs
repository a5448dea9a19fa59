namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>The green box: fights exactly like the skeleton warrior.</summary>
public sealed class BoximonVenom : SkeletonWarrior
{
}
