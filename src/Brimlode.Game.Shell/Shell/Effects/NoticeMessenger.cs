using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Effects;

/// <summary>A short message in a strip across the middle of the screen; it returns itself to the pool after a while.</summary>
public sealed class NoticeMessenger : Component
{
    public const float ShowSeconds = 1.6f;

    public Label label;

    public static readonly Template Template = new("Notice", () =>
    {
        var strip = UIBuilder.Panel(null, "Notice").Size(960, 180).Pos(0, -200);
        strip.color = UIStyle.Outline.WithAlpha(0.9f);
        strip.blocksRaycasts = false;
        var messenger = strip.AddComponent<NoticeMessenger>();
        messenger.label = UIBuilder.Label(strip, "", 44f).Stretch(30, 10, 30, 10);
        strip.AddComponent<NAutoRelease>().releaseTime = ShowSeconds;
        return strip.gameObject;
    });

    /// <summary>Puts the text (or nothing, for null) into the label.</summary>
    public void SetUp(string text) => label.text = text ?? "";
}
