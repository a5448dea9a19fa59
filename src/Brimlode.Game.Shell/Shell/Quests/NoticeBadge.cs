using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Quests;

/// <summary>A badge that looks again every <see cref="period"/> seconds while its holder is active and shows when <see cref="check"/> says so.</summary>
public sealed class NoticeBadge : Component
{
    public GameObject notice;
    public Func<bool> check = () => false;
    public float period = 1f;
    /// <summary>Whether the first look waits one period (the event badge does) or comes at once.</summary>
    public bool firstLookLate;

    public override void OnEnable()
    {
        if (!firstLookLate) Refresh();
        StartCoroutine(IERefresh());
    }

    public void Refresh() => notice.SetActive(check());

    IEnumerator IERefresh()
    {
        while (true)
        {
            yield return WaitForSecondCache.GetWFSCache(period);
            Refresh();
        }
    }
}
