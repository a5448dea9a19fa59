using System.Numerics;

namespace Brimlode.Engine.Rendering;

/// <summary>Draws a baked sprite recipe at its object's place in the world.</summary>
public class SpriteRenderer : Renderer
{
    public string sprite;
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 size = Vector2.One;
    public bool flipX;

    public override void Emit(DrawList list)
    {
        if (sprite == null || color.a == 0) return;
        var t = transform;
        list.Add(new DrawCommand
        {
            kind = DrawKind.Sprite,
            space = DrawSpace.World,
            layer = sortingLayer,
            order = sortingOrder,
            position = t.position,
            size = size * t.lossyScale,
            rotation = t.rotation,
            color = color,
            sprite = sprite,
            flipX = flipX,
        });
    }
}
