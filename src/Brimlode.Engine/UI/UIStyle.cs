/*
 * Holds the interface's shared colours and sizes, with the colours parsed from hex once, when the
 * class is initialised. ButtonFace turns a style into a face colour, and ButtonBase darkens
 * whatever face it is given, so the two tones of a button stay matched, Disabled included.
 */
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// Primary is the zero value, so a style field that is left unset gets the primary colour.
/// </summary>
public enum ButtonStyle { Primary, Secondary, Danger }

/// <summary>The interface palette from the art direction, so every screen shares one look.</summary>
public static class UIStyle
{
    public static readonly Color PanelFill = Color.FromHex("#243049");
    public static readonly Color PanelRim = Color.FromHex("#3B4A6B");
    public const float PanelRimWidth = 4f, CornerRadius = 24f;
    public static readonly Color FieldFill = Color.FromHex("#1B2233");
    public static readonly Color FocusRim = Color.FromHex("#5C6F99");

    public static readonly Color TextPrimary = Color.FromHex("#FFFFFF");
    public static readonly Color TextSecondary = Color.FromHex("#B8C2D9");
    public static readonly Color TextGood = Color.FromHex("#00FF77");
    public static readonly Color TextWarning = Color.FromHex("#FFD23F");
    public static readonly Color TextBad = Color.FromHex("#FF4D4D");
    public static readonly Color Outline = Color.FromHex("#0D111A");

    public static readonly Color Primary = Color.FromHex("#3BC45E");
    public static readonly Color Secondary = Color.FromHex("#3F7CF5");
    public static readonly Color Danger = Color.FromHex("#E84D4D");
    public static readonly Color Disabled = Color.FromHex("#5A6380");

    public const float ButtonPressDepth = 4f;
    /// <summary>Smallest comfortable touch target.</summary>
    public const float MinTouchTarget = 96f;

    /// <summary>
    /// Primary has no arm of its own: it falls to the default, and so would a style added to the
    /// enum, until it gets an arm here.
    /// </summary>
    public static Color ButtonFace(ButtonStyle s) => s switch
    {
        ButtonStyle.Secondary => Secondary,
        ButtonStyle.Danger => Danger,
        _ => Primary,
    };

    /// <summary>The darker base a button's face sits on.</summary>
    public static Color ButtonBase(Color face) => face.Shade(-0.35f);
}
