using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Balls;

/// <summary>The look of one ball kind; a ball shows exactly the skin of its own kind.</summary>
public sealed class BallSkin : Component
{
    public BallType ballType;
}
