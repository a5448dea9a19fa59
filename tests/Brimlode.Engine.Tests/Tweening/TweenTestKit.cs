using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Tests.Tweening;

/// <summary>A plain fade target standing in for a renderer.</summary>
sealed class FadeProbe : IFadeable
{
    public float Alpha { get; set; } = 1f;
}
