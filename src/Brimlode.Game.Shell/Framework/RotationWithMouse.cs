using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Framework;

/// <summary>
/// Lets the player turn its object about the vertical axis by dragging across it (shown, as on every flat object, by
/// the object narrowing as it turns edge-on); <see cref="isDrag"/> tells that a drag really turned it.
/// </summary>
public sealed class RotationWithMouse : Component
{
    const float Deg2Rad = 0.017453292f;

    public float rotationSpeedHand = 20f;
    public bool isDrag;
    Vector2 baseScale;
    float eulerY, lastX;
    bool dragging;

    public override void Start() => baseScale = transform.localScale;

    public override void Update()
    {
        var area = GetComponent<UIRect>();
        if (Pointer.pressedThisFrame)
        {
            dragging = area == null || area.rect.Contains(Pointer.position);
            lastX = Pointer.position.X;
            isDrag = false;
        }
        if (!dragging) return;
        if (!Pointer.isDown) { dragging = false; return; }
        // Like a drag event, a step comes only when the pointer moved.
        if (Pointer.position.X != lastX) OnDrag(Pointer.position.X - lastX);
        lastX = Pointer.position.X;
    }

    /// <summary>One drag step of <paramref name="pointerDeltaX"/> canvas units across.</summary>
    public void OnDrag(float pointerDeltaX)
    {
        Log.Info("Mouse drag");
        float turn = -(pointerDeltaX * rotationSpeedHand * Deg2Rad);
        if (turn != 0f) isDrag = true;
        eulerY += turn;
        FlatSpin.Apply(transform, baseScale, 0f, eulerY, transform.localRotation);
    }
}
