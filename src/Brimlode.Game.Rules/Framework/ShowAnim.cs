using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Game.Framework;

/// <summary>Pops its object in from half size each time it appears. It scales itself rather than starting a tween,
/// so a counter that pops on every ball strike makes no garbage.</summary>
public sealed class ShowAnim : Component
{
    public const float Seconds = 0.3f;
    float age = Seconds;

    public override void OnEnable()
    {
        transform.KillTweens();
        age = 0f;
        transform.localScale = new Vector2(0.5f);
    }

    public override void Update()
    {
        if (age >= Seconds) return;
        age += Time.deltaTime;
        transform.localScale = new Vector2(0.5f + 0.5f * Eases.Evaluate(Ease.OutQuad, age / Seconds));
    }
}
