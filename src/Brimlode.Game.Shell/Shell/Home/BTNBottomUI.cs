using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Home;

/// <summary>One tab: its normal look, or hidden to reveal the highlighted <see cref="ActiveObj"/> under it.</summary>
public sealed class BTNBottomUI : Component
{
    public GameObject normalObj;
    public GameObject ActiveObj;

    public void Active()
    {
        normalObj?.SetActive(false);
        ActiveObj?.SetActive(true);
    }

    public void UnActive()
    {
        normalObj?.SetActive(true);
        ActiveObj?.SetActive(false);
    }
}
