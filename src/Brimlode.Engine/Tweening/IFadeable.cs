namespace Brimlode.Engine.Tweening;

/// <summary>Anything with an opacity a fade can drive (renderers, labels, panels).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
