using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.UI;

/// <summary>
/// Something drawn in a UI tree. It sits on an object with a <see cref="UIRect"/> (added when missing) and is
/// painted by the <see cref="UIRoot"/> above it in hierarchy order, so later siblings draw on top.
/// </summary>
public abstract class UIWidget : Component, IFadeable
{
    /// <summary>Opacity of this widget's own drawing (panels apply theirs to the whole subtree).</summary>
    public float alpha = 1f;
    /// <summary>Whether the pointer can land on this widget; a hit on it stops the press reaching the game.</summary>
    public bool raycastTarget = true;

    /// <summary>The same as <see cref="alpha"/>, for fade tweens.</summary>
    public float Alpha { get => alpha; set => alpha = value; }

    UIRect cachedRect;
    public UIRect uiRect => cachedRect ??= GetComponent<UIRect>() ?? AddComponent<UIRect>();

    public override void Awake() => _ = uiRect;
    public override void OnEnable() => uiRect.widgets.Add(this);
    public override void OnDisable() => cachedRect?.widgets.Remove(this);

    /// <summary>Paints the widget into <paramref name="rect"/> (its canvas rect this frame).</summary>
    protected internal abstract void Draw(UIPainter painter, in CanvasRect rect);

    /// <summary>True when <see cref="alpha"/> fades the children too, like a canvas group.</summary>
    internal virtual bool AlphaAppliesToChildren => false;
    internal virtual bool BlocksSubtree => false;
    internal virtual bool ClipsChildren => false;
}
