namespace Brimlode.Engine.Rendering;

/// <summary>
/// Text placed in the world, such as floating damage numbers over monsters. The command's position is the
/// text's anchor: its vertical middle, and its left edge, centre or right edge according to <see cref="align"/>.
/// </summary>
public class TextRenderer : Renderer
{
    public static readonly Color DefaultOutline = Color.FromHex("#0D111A");

    public string text;
    /// <summary>Height of the text in world units, before the transform's scale.</summary>
    public float fontSize = 0.4f;
    public TextAlign align = TextAlign.Center;
    public bool bold = true;
    public bool outline = true;
    public Color outlineColor = DefaultOutline;
    /// <summary>Outline thickness in world units.</summary>
    public float outlineWidth = 0.03f;

    public override void Emit(DrawList list)
    {
        if (string.IsNullOrEmpty(text) || color.a == 0) return;
        var t = transform;
        var cmd = new DrawCommand
        {
            kind = DrawKind.Text,
            space = DrawSpace.World,
            layer = sortingLayer,
            order = sortingOrder,
            position = t.position,
            fontSize = fontSize * MathF.Abs(t.lossyScale.Y),
            text = text,
            bold = bold,
            align = align,
            color = color,
        };
        if (outline && outlineWidth > 0 && outlineColor.a > 0)
        {
            cmd.outlineColor = outlineColor;
            cmd.outlineWidth = outlineWidth;
        }
        list.Add(cmd);
    }
}
