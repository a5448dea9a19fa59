using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>A sprite from the sprite book or a plain colour block, optionally filled part-way for bars.</summary>
public class Image : UIWidget
{
    /// <summary>Sprite recipe name; null draws a plain <see cref="color"/> block.</summary>
    public string sprite;
    public Color color = Color.White;
    /// <summary>Filled share from the left, 0..1 (health and progress bars).</summary>
    public float fillAmount = 1f;
    /// <summary>Fit the sprite inside the rect keeping the recipe's width to height.</summary>
    public bool preserveAspect;
    /// <summary>Corner radius of plain colour blocks.</summary>
    public float cornerRadius;
    /// <summary>Shifts a sprite's picture inside its rect, in fractions of the rect, wrapping around (a scrolling texture).</summary>
    public System.Numerics.Vector2 textureOffset;
    /// <summary>When not transparent, a plain colour block blends from <see cref="color"/> at the top to this at the bottom (square corners).</summary>
    public Color gradientBottom;

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        float fill = Math.Clamp(fillAmount, 0f, 1f);
        if (fill <= 0 || color.a == 0) return;
        if (sprite == null)
        {
            var r = rect with { width = rect.width * fill };
            if (gradientBottom.a > 0) painter.GradientRect(r, color, gradientBottom);
            else painter.RoundedRect(r, color, cornerRadius);
            return;
        }
        var box = preserveAspect ? FitAspect(rect) : rect;
        if (textureOffset != System.Numerics.Vector2.Zero) { DrawWrapped(painter, box); return; }
        // A sprite turns with its object, about its own centre (a spinning reward); blocks and text do not.
        if (fill >= 1f) { painter.Sprite(box, sprite, color, transform.rotation); return; }
        // Sprites cannot be cropped, so a partial fill clips them instead.
        var saved = painter.PushClip(box with { width = box.width * fill });
        painter.Sprite(box, sprite, color);
        painter.RestoreClip(saved);
    }

    /// <summary>The picture shifted by the offset and tiled once more on each side, clipped to its own rect.</summary>
    void DrawWrapped(UIPainter painter, in CanvasRect box)
    {
        float fx = textureOffset.X - MathF.Floor(textureOffset.X), fy = textureOffset.Y - MathF.Floor(textureOffset.Y);
        var saved = painter.PushClip(box);
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
                painter.Sprite(box with { x = box.x + (fx - i) * box.width, y = box.y + (fy - j) * box.height }, sprite, color);
        painter.RestoreClip(saved);
    }

    CanvasRect FitAspect(in CanvasRect rect)
    {
        if (!SpriteBook.TryGet(sprite, out var recipe) || recipe.pixelHeight == 0 || rect.height <= 0) return rect;
        float aspect = (float)recipe.pixelWidth / recipe.pixelHeight;
        float w = rect.width, h = rect.height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new CanvasRect(rect.x + (rect.width - w) * 0.5f, rect.y + (rect.height - h) * 0.5f, w, h);
    }
}
