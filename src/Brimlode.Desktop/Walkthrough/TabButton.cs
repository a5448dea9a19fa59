using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Home;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>A bottom tab of the home screen, as the walks press it.</summary>
public static class TabButton
{
    /// <summary>The tab button that opens <paramref name="page"/> (see <see cref="HomePages"/>).</summary>
    public static Button Of(int page) => World.FindObjectOfType<PageSwiper>().btnController.listBTNButton[page].GetComponent<Button>();
}
