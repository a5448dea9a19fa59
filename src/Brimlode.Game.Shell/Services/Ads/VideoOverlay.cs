using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Services.Ads;

/// <summary>
/// The simulated video on screen: the whole window covered, a countdown and a bar, and a close button from the
/// first moment. It counts on unscaled time, because the game stands still while a video plays. The end of the
/// countdown is reported once; closing is reported when the player presses close, early or after the end.
/// </summary>
public sealed class VideoOverlay : Component
{
    public const int SortOrder = 1000;

    public UIRoot root;
    public Label titleTxt, countDownTxt, statusTxt;
    public Image progress;
    public Button closeBTN, collectBTN;

    public float duration, remaining;
    public bool isPlaying, isFinished;
    Action onFinished, onClosed;
    string finishedText;

    public static VideoOverlay Build(Component owner)
    {
        var root = UIBuilder.Root("VideoOverlay", SortOrder);
        root.transform.SetParent(owner.transform, false);
        var view = root.AddComponent<VideoOverlay>();
        view.root = root;
        UIBuilder.Dim(root, 0.97f);
        var screen = UIBuilder.Panel(root, "Screen").Size(960, 1100).FitIn(UIBuilder.CardMargin);
        screen.color = Color.FromHex("#101726");
        view.titleTxt = Bold(UIBuilder.Label(screen, "", 64f, "Title").Anchor(Anchors.Top).Size(880, 100).Pos(0, 90));
        view.countDownTxt = Bold(UIBuilder.Label(screen, "", 260f, "CountDown").Anchor(Anchors.Top).Size(600, 320).Pos(0, 260));
        view.countDownTxt.color = UIStyle.TextWarning;
        var bar = UIBuilder.Empty(screen, "ProgressBar").Anchor(Anchors.Top).Size(760, 40).Pos(0, 640);
        view.progress = UIBuilder.Bar(bar, "Progress", UIStyle.TextWarning, UIStyle.Outline, 0f);
        view.progress.transform.Parent.gameObject.GetComponent<UIRect>().Stretch();
        view.statusTxt = UIBuilder.Label(screen, "", 44f, "Status").Anchor(Anchors.Top).Size(860, 140).Pos(0, 740);
        view.statusTxt.color = UIStyle.TextSecondary;
        view.collectBTN = UIBuilder.Button(screen, "Close", view.ClickClose, ButtonStyle.Primary)
            .Anchor(Anchors.Bottom).Size(480, 140).Pos(0, -60);
        view.closeBTN = UIBuilder.Button(root, "X", view.ClickClose, ButtonStyle.Danger)
            .Anchor(Anchors.TopRight).Size(110, 110).Pos(-30, 30);
        root.gameObject.SetActive(false);
        return view;
    }

    static Label Bold(Label label)
    {
        label.bold = true;
        label.outline = true;
        return label;
    }

    public bool IsShown => root.gameObject.ActiveSelf;

    /// <summary>Plays for <paramref name="seconds"/>; <paramref name="finished"/> when the countdown ends,
    /// <paramref name="closed"/> when the player closes it.</summary>
    public void Play(string title, string watchingText, string doneText, float seconds, Action finished, Action closed)
    {
        titleTxt.text = title;
        statusTxt.text = watchingText;
        finishedText = doneText;
        duration = remaining = Math.Max(0.1f, seconds);
        isPlaying = true;
        isFinished = false;
        onFinished = finished;
        onClosed = closed;
        collectBTN.gameObject.SetActive(false);
        ShowCount();
        root.gameObject.SetActive(true);
    }

    public override void Update()
    {
        if (!isPlaying || isFinished) return;
        remaining -= Time.unscaledDeltaTime;
        if (remaining > 0f)
        {
            ShowCount();
            return;
        }
        remaining = 0f;
        isFinished = true;
        ShowCount();
        statusTxt.text = finishedText;
        statusTxt.color = UIStyle.TextGood;
        collectBTN.gameObject.SetActive(true);
        onFinished?.Invoke();
    }

    void ShowCount()
    {
        countDownTxt.text = ((int)MathF.Ceiling(remaining)).ToString();
        progress.fillAmount = 1f - remaining / duration;
        if (!isFinished) statusTxt.color = UIStyle.TextSecondary;
    }

    /// <summary>The player closes the video, early or after the end.</summary>
    public void ClickClose()
    {
        if (!isPlaying) return;
        isPlaying = false;
        root.gameObject.SetActive(false);
        var closed = onClosed;
        onFinished = onClosed = null;
        closed?.Invoke();
    }
}
