using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Game.Framework;

/// <summary>Pops its object in from half size each time it appears.</summary>
public sealed class ShowAnim : Component
{
    public override void OnEnable()
    {
        transform.KillTweens();
        transform.localScale = new Vector2(0.5f);
        transform.TweenScale(Vector2.One, 0.3f);
    }
}
