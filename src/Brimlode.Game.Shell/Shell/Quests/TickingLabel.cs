using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Quests;

/// <summary>A label that writes <see cref="text"/> again every second while it is active: the page's countdowns and counters.</summary>
public sealed class TickingLabel : Component
{
    public Label label;
    public Func<string> text = () => "";

    public override void OnEnable() => StartCoroutine(IETick());

    IEnumerator IETick()
    {
        while (true)
        {
            label.text = text();
            yield return WaitForSecondCache.GetWFSCache(1f);
        }
    }
}
