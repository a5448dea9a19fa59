/*
 * Builds one reward-track row in code and switches its status area between progress, claim button
 * and done mark. A subclass calls Build to make the card with its own component type, then feeds a
 * status to ShowStatus or ShowDone when the row is set up. TrackController.SetUp reads doneObj
 * right after setting up a row to find the first unclaimed one, so the status must be applied by
 * then.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy.Rewards;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>One row of a reward track: its title, its reward tiles, and a progress bar, a claim button or the done mark.</summary>
public abstract class TrackEntry : Component
{
    public Button getBtn;
    public GameObject progress;
    public GameObject doneObj;
    public Image progressImg;
    public Label progressTxt;
    public Label titleTxt;
    public UIRect rewardArea;

    public const float Width = 800, Height = 250, RewardWidth = 470;

    protected static T Build<T>(Component parent, string name) where T : TrackEntry, new()
    {
        var card = UIBuilder.Panel(parent, name).Anchor(Anchors.Top).Size(Width, Height);
        card.color = UIStyle.FieldFill;
        var entry = card.AddComponent<T>();
        entry.titleTxt = UIBuilder.Label(card, "", 38f, "Title").Anchor(Anchors.TopLeft).Pos(30, 14).Size(Width - 60, 56);
        entry.titleTxt.alignment = Engine.Rendering.TextAlign.Left;
        entry.titleTxt.bold = true;
        entry.rewardArea = UIBuilder.Empty(card, "Rewards").Anchor(Anchors.TopLeft).Pos(20, 70).Size(RewardWidth, 170);

        var side = UIBuilder.Empty(card, "Status").Anchor(Anchors.Right).Pos(-24, 20).Size(270, 150);
        // The component has to exist before this button, because the handler is bound to it; the
        // call then reaches the subclass's ClickClaim.
        entry.getBtn = UIBuilder.Button(side, "Claim", entry.ClickClaim, ButtonStyle.Primary).Size(250, 120);
        var done = UIBuilder.Label(side, "Claimed", 40f, "Done");
        done.color = UIStyle.TextGood;
        done.bold = true;
        entry.doneObj = done.gameObject;
        var bar = UIBuilder.Empty(side, "Progress");
        entry.progressImg = UIBuilder.Bar(bar, "Bar", UIStyle.Primary, UIStyle.PanelRim);
        // The image kept in progressImg is the fill, so the place and size go on its parent, which
        // frames the whole bar.
        entry.progressImg.transform.Parent.gameObject.GetComponent<UIRect>().Anchor(Anchors.Center).Pos(0, 30).Size(250, 34);
        entry.progressTxt = UIBuilder.Label(bar, "", 34f, "ProgressText").Anchor(Anchors.Center).Pos(0, -24).Size(250, 50);
        entry.progressTxt.color = UIStyle.TextSecondary;
        entry.progress = bar.gameObject;
        return entry;
    }

    /// <summary>Exactly one of the progress, the claim button and the done mark shows.</summary>
    protected void ShowStatus(TrackStatus status)
    {
        progress.SetActive(status.state == TrackState.Progress);
        getBtn.gameObject.SetActive(status.state == TrackState.Claimable);
        doneObj.SetActive(status.state == TrackState.Done);
        progressTxt.text = status.ProgressText;
        progressImg.fillAmount = status.Fill;
    }

    /// <summary>
    /// The text and fill made from these zeros stay unseen, since Done hides the progress object
    /// holding both.
    /// </summary>
    protected void ShowDone() => ShowStatus(new TrackStatus(TrackState.Done, 0, 0));

    /// <summary>A reward tile in the entry's row, from the pool.</summary>
    protected RewardUI AddRewardTile() => RewardTemplates.TakeTile(rewardArea);

    /// <summary>
    /// RewardWidth and 170 repeat the size Build gives rewardArea, so they must change together.
    /// </summary>
    protected void ArrangeTiles(IReadOnlyList<RewardUI> tiles)
        => RewardRow.Arrange(tiles.Select(t => (Component)t).ToList(), RewardWidth, 170);

    public abstract void ClickClaim();
}
