using System.Numerics;

namespace Brimlode.Engine.UI;

/// <summary>A widget that takes presses. The root routes press, drag and release to it on unscaled time.</summary>
public abstract class UISelectable : UIWidget
{
    public bool interactable = true;

    /// <summary>Held by the pointer right now.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Widgets that follow the drag themselves; others hand a long drag to the scroll list around them.</summary>
    internal virtual bool WantsDrag => false;

    internal virtual void OnPointerDown(Vector2 p) { }
    internal virtual void OnDrag(Vector2 p) { }
    internal virtual void OnPointerUp(Vector2 p) { }
    /// <summary>The press was taken over by a scroll or the widget went away: no click follows.</summary>
    internal virtual void OnPointerCancel() { }
    internal virtual void OnClick() { }

    /// <summary>Interactable itself and under no panel that switched interaction off.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!interactable || !isActiveAndEnabled) return false;
            for (var t = transform; t != null; t = t.Parent)
            {
                var go = t.gameObject;
                for (int i = 0; i < go.Components.Count; i++)
                    if (go.Components[i] is Panel { interactable: false } p && p.IsAlive) return false;
            }
            return true;
        }
    }

    public override void OnDisable()
    {
        base.OnDisable();
        UIEvents.Forget(this);
    }
}
