using Brimlode.Engine.Core;
namespace Brimlode.Engine.Physics;

/// <summary>Placeholder until the collider world lands.</summary>
public abstract class Collider : Component { }
