using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// Short messages (feature locks, shortages) in a strip across the middle of the screen, one at a time:
/// a second one within a second of the first is dropped, not queued.
/// </summary>
public sealed class Notice : NSingleton<Notice>
{
    public const float ShowSeconds = 1.6f, Gap = 1f;
    public const int SortOrder = 800;

    public GameObject view;
    public Label label;
    public bool canCreateNotice = true;
    int shown;

    public static Notice Build()
    {
        var root = UIBuilder.Root("Notice", SortOrder);
        var notice = root.AddComponent<Notice>();
        var strip = UIBuilder.Panel(root, "Strip").Size(960, 180).Pos(0, -200);
        strip.color = UIStyle.Outline.WithAlpha(0.9f);
        strip.blocksRaycasts = false;
        notice.label = UIBuilder.Label(strip, "", 44f).Stretch(30, 10, 30, 10);
        notice.view = strip.gameObject;
        notice.view.SetActive(false);
        return notice;
    }

    public void CreateNoticeMsg(string text)
    {
        if (!canCreateNotice) return;
        canCreateNotice = false;
        label.text = text ?? "";
        view.SetActive(true);
        int id = ++shown;
        StartCoroutine(IEHide(id));
    }

    // On unscaled time: a notice over a stopped battle (a skill pick, the pause) still goes away.
    IEnumerator IEHide(int id)
    {
        yield return new WaitForSecondsRealtime(Gap);
        canCreateNotice = true;
        yield return new WaitForSecondsRealtime(ShowSeconds - Gap);
        // A newer notice keeps the strip for its own full time.
        if (id == shown) view.SetActive(false);
    }
}
