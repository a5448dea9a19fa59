using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Framework;

/// <summary>Scrolls the picture of an image diagonally, <see cref="speed"/> picture-widths a second since play began.</summary>
public sealed class RollerScript : Component
{
    public float speed = 2f;
    public Image renderer;

    public override void Awake() => renderer ??= GetComponent<Image>();

    public override void Update()
    {
        if (renderer == null) return;
        float t = Time.time * speed;
        renderer.textureOffset = new Vector2(t, t);
    }
}
