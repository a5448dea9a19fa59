using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Talents;

/// <summary>Marks on the talents tab while the player can afford a roll, checked once a second.</summary>
public sealed class NoticeTalent : Component
{
    public const float CheckSeconds = 1f;
    public readonly List<GameObject> listNotice = new();

    /// <summary>A red mark in the tab's top corner.</summary>
    public static NoticeTalent Attach(Component tab)
    {
        var notice = tab.AddComponent<NoticeTalent>();
        var mark = UIBuilder.Image(tab, "NoticeTalent", TalentLooks.Mark).Anchor(Anchors.TopRight).Pos(-6, 6).Size(48, 48);
        mark.raycastTarget = false;
        notice.listNotice.Add(mark.gameObject);
        return notice;
    }

    public override void OnEnable() => StartCoroutine(IECheck());

    System.Collections.IEnumerator IECheck()
    {
        while (true)
        {
            bool show = PlayerDataManager.HasInstance && PlayerDataManager.Instance.playerData.mysticGem >= TalentRoll.Price;
            foreach (var mark in listNotice) mark.SetActive(show);
            yield return WaitForSecondCache.GetWFSCache(CheckSeconds);
        }
    }
}
