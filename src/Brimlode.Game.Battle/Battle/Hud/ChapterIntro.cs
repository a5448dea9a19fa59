using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The chapter's title card over the arena while the battle gets ready: its number, its name and its rounds, so the
/// first thing a battle shows is where the player is rather than an empty field. It goes when the first skill is
/// offered, or after <see cref="Seconds"/>.
/// </summary>
public sealed class ChapterIntro : NSingleton<ChapterIntro>
{
    public const float Seconds = 1.6f;
    public Label titleTxt, nameTxt, roundsTxt;
    GameObject card;
    float shownFor = -1f;

    public bool IsShown => card != null && card.ActiveSelf;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        // Over the arena, so it keeps the arena's (canvas) layout at every interface size.
        var root = UIBuilder.Root("ChapterIntro", HudParts.HudLayer + 1).KeepCanvasLayout();
        root.transform.SetParent(transform, false);
        var panel = UIBuilder.Panel(root, "Card").Pos(0, -80).Size(820, 330);
        panel.blocksRaycasts = false;
        panel.interactable = false;
        titleTxt = HudParts.Text(panel, "", 88, "Title").Anchor(Anchors.Top).Pos(0, 30).Size(760, 120);
        nameTxt = UIBuilder.Label(panel, "", 46, "Name").Anchor(Anchors.Top).Pos(0, 150).Size(760, 70);
        nameTxt.bold = true;
        nameTxt.color = UIStyle.TextWarning;
        roundsTxt = UIBuilder.Label(panel, "", 36, "Rounds").Anchor(Anchors.Top).Pos(0, 230).Size(760, 60);
        roundsTxt.color = UIStyle.TextSecondary;
        card = panel.gameObject;
        card.SetActive(false);
    }

    public void Show(int chapter, int rounds)
    {
        var infor = ChapterContent.LoadChapterInfor(chapter).value;
        titleTxt.text = "Chapter " + chapter;
        nameTxt.text = OwnName(infor?.chapterName);
        roundsTxt.text = Counted.Of(rounds, "round", "rounds");
        card.SetActive(true);
        card.transform.localScale = new Vector2(0.85f);
        card.transform.TweenScale(Vector2.One, 0.25f, Ease.OutBack);
        shownFor = 0f;
    }

    /// <summary>"Chapter 1: Spider Queen" names its boss after the colon.</summary>
    static string OwnName(string authored)
    {
        if (string.IsNullOrEmpty(authored)) return "";
        int colon = authored.IndexOf(':');
        return colon >= 0 ? authored[(colon + 1)..].Trim() : authored;
    }

    public override void Update()
    {
        if (!IsShown) return;
        shownFor += Time.deltaTime;
        bool offered = Skills.SelectSkillController.HasInstance && Skills.SelectSkillController.Instance.IsOpen;
        if (offered || shownFor >= Seconds) Hide();
    }

    public void Hide()
    {
        if (card == null) return;
        card.transform.KillTweens();
        card.SetActive(false);
    }
}
