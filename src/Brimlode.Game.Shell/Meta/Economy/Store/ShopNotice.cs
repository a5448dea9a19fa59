/*
 * Lights a mark on a tab while ShopBadge.ShouldShow holds for the profile. Attach adds the
 * component and its mark, and the loop started in OnEnable checks at once and then at each
 * interval, so a change can take up to five seconds to show.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>The shop tab's badge: lit while a key or something free is waiting, checked every five seconds.</summary>
public sealed class ShopNotice : Component
{
    public const float CheckSeconds = 5f;
    public GameObject shopNotice;

    public static ShopNotice Attach(Component tab, string markSprite)
    {
        var notice = tab.AddComponent<ShopNotice>();
        var mark = UIBuilder.Image(tab, "ShopNotice", markSprite).Anchor(Anchors.TopRight).Pos(-6, 6).Size(48, 48);
        mark.raycastTarget = false;
        notice.shopNotice = mark.gameObject;
        return notice;
    }

    public override void OnEnable() => StartCoroutine(IECheck());

    IEnumerator IECheck()
    {
        while (true)
        {
            // Without a PlayerDataManager the mark is off, and the profile is not read.
            shopNotice.SetActive(PlayerDataManager.HasInstance && ShopBadge.ShouldShow(PlayerDataManager.Instance.playerData));
            yield return WaitForSecondCache.GetWFSCache(CheckSeconds);
        }
    }
}
