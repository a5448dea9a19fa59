using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Framework;

/// <summary>
/// Recolours its object's plain-colour image from <see cref="TopColor"/> at the top to <see cref="BottomColor"/> at the
/// bottom while it is active; switched off, the image has its own colour back.
/// </summary>
public sealed class NGradient : Component
{
    Color topColor = Color.White, bottomColor = Color.Black;
    Image image;
    Color ownColor;

    public Color TopColor { get => topColor; set { topColor = value; Apply(); } }
    public Color BottomColor { get => bottomColor; set { bottomColor = value; Apply(); } }

    public override void OnEnable()
    {
        image = GetComponent<Image>();
        if (image == null) return;
        ownColor = image.color;
        Apply();
    }

    public override void OnDisable()
    {
        if (image == null) return;
        image.color = ownColor;
        image.gradientBottom = Color.Clear;
    }

    void Apply()
    {
        if (image == null || !isActiveAndEnabled) return;
        image.color = topColor;
        // A fully transparent bottom would read as "no gradient": keep the faintest trace of it.
        image.gradientBottom = bottomColor.a == 0 ? bottomColor with { a = 1 } : bottomColor;
    }
}
