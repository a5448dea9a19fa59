using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Home;

/// <summary>The bottom tab row: one button per page, the page in view highlighted.</summary>
public sealed class BTNBottomController : Component
{
    public readonly List<BTNBottomUI> listBTNButton = new();

    public override void Start() => SelectUI(PageSwiper.StartPage);

    public void SelectUI(int id)
    {
        for (int i = 0; i < listBTNButton.Count; i++)
        {
            if (i == id) listBTNButton[i].Active();
            else listBTNButton[i].UnActive();
        }
    }

    /// <summary>A tab behind a feature lock keeps its page closed to swipes as well.</summary>
    public bool CanOpen(int page)
    {
        if (page < 0 || page >= listBTNButton.Count) return true;
        var check = listBTNButton[page].GetComponent<BTNCheckLock>();
        return check == null || check.IsUnlocked;
    }
}
