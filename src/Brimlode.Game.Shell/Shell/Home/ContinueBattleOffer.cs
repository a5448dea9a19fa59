using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// When the home screen opens on a battle left unfinished (the window closed, the machine went down), asks whether to
/// continue it: Continue plays it on from the start of the turn it was left in, its energy paid already; Give up
/// ends it as leaving a battle does. "--continue" answers Continue. A kept battle that cannot be continued is
/// dropped with a plain notice.
/// </summary>
public sealed class ContinueBattleOffer : Component
{
    public const string ContinueOption = "continue";

    /// <summary>The popups' root, where the question or the notice goes.</summary>
    public Component popupRoot;
    public ContinueQuestion question;
    public Popup notice;
    UnfinishedBattle kept;

    public override void Start()
    {
        kept = UnfinishedBattle.Read(out string problem);
        if (problem != null)
        {
            notice = ShortageView.Build(popupRoot, "PopupBattleDropped", "Battle Not Continued", problem);
            notice.Show();
            return;
        }
        if (kept == null) return;
        if (GameApp.Options.Has(ContinueOption))
        {
            Continue();
            return;
        }
        question = PopupFrame.Build<ContinueQuestion>(popupRoot, "PopupContinueBattle", "Unfinished Battle", 860, 560);
        // The question has to be answered: no close button, and Esc leaves it up.
        PopupFrame.Card(question).transform.Find("X")?.gameObject.SetActive(false);
        PopupFrame.Text(question, $"Continue chapter {kept.Chapter} at round {kept.round}?", 170, 48f);
        PopupFrame.Text(question, "Its energy is paid already.", 290, 36f, 80f);
        PopupFrame.BottomButton(question, "Give up", GiveUp, ButtonStyle.Secondary, -200, 340);
        PopupFrame.BottomButton(question, "Continue", Continue, ButtonStyle.Primary, 200, 340);
        question.Show();
    }

    void Continue()
    {
        if (kept == null || LoadingController.Instance.IsLoading) return;
        question?.Answered();
        ReplaySwitch.Continue(kept);
        kept = null;
        LoadingController.Instance.Loading(SceneName.Game);
    }

    void GiveUp()
    {
        if (kept == null) return;
        kept = null;
        UnfinishedBattle.Drop();
        question.Answered();
    }
}

/// <summary>The continue question: it closes only by one of its answers.</summary>
public sealed class ContinueQuestion : Popup
{
    public override void Close() { }

    public void Answered() => base.Close();
}
