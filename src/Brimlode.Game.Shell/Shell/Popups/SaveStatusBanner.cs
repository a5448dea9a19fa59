using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// Above every scene, for the whole run: a thin strip along the bottom edge that stays while progress cannot be saved
/// ("Progress cannot be saved: …"), and, once each, a card saying what loading the saved game had to restore or what
/// the store moved out of its way to go on saving.
/// </summary>
public sealed class SaveStatusBanner : NSingleton<SaveStatusBanner>
{
    public const int SortOrder = 950;

    public GameObject problemStrip;
    public Label problemLabel;
    public GameObject reportCard;
    public Label reportLabel;
    string shownProblem;

    /// <summary>Makes the banner when the run has none yet.</summary>
    public static void Install()
    {
        if (HasInstance) return;
        var root = UIBuilder.Root("SaveStatus", SortOrder);
        var banner = root.AddComponent<SaveStatusBanner>();
        World.DontDestroyOnLoad(root.gameObject);

        // Thin, below the hero's row and the counters, and see-through to the pointer: it must not hide or block play.
        var strip = UIBuilder.Panel(root, "CannotSave").Anchor(Anchors.Bottom).Size(1080, 80).FitIn();
        strip.color = UIStyle.Danger.WithAlpha(0.9f);
        strip.cornerRadius = 0;
        strip.rimWidth = 0;
        strip.blocksRaycasts = false;
        banner.problemLabel = UIBuilder.Label(strip, "", 25f).Stretch(20, 2, 20, 2);
        banner.problemLabel.bold = true;
        banner.problemStrip = strip.gameObject;
        strip.gameObject.SetActive(false);

        var report = UIBuilder.Empty(root, "LoadReport");
        UIBuilder.Dim(report, 0.6f);
        var card = UIBuilder.Panel(report, "Card").Size(940, 640).FitIn(UIBuilder.CardMargin);
        UIBuilder.Label(card, "Saved Game", 56f, "Title").Anchor(Anchors.Top).Size(900, 100).Pos(0, 30).bold = true;
        banner.reportLabel = UIBuilder.Label(card, "", 38f, "Text").Stretch(50, 140, 50, 170);
        UIBuilder.Button(card, "OK", banner.CloseReport).Anchor(Anchors.Bottom).Pos(0, -40);
        banner.reportCard = report.gameObject;
        report.gameObject.SetActive(false);
    }

    public override void Update()
    {
        string problem = Prefs.Current.WriteProblem;
        if (problem != shownProblem)
        {
            shownProblem = problem;
            if (problem != null) problemLabel.text = SaveMessages.CannotSave(problem);
            problemStrip.SetActive(problem != null);
        }
        if (reportCard.ActiveSelf) return;
        string loaded = PlayerDataManager.HasInstance ? PlayerDataManager.Instance.TakeLoadNotice() : null;
        string moved = Prefs.Current.TakeNotice();
        string notice = loaded == null ? moved : moved == null ? loaded : loaded + " " + moved;
        if (notice == null) return;
        reportLabel.text = notice;
        reportCard.SetActive(true);
    }

    public bool IsReportShown => reportCard.ActiveSelf;

    public void CloseReport() => reportCard.SetActive(false);
}
