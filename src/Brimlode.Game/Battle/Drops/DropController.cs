using System.Numerics;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>What kills drop on the field, and the first-clear reward. Drops arrive with the economy of the battle.</summary>
public sealed class DropController : NSingleton<DropController>
{
    public void Drop(Vector2 position) { }

    public void CreateFirstRewardChapter(Vector2 position) { }
}
