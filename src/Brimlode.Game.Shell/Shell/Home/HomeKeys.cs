using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>Desktop keys on the home screen: Esc closes the top popup; arrows and the wheel (away from a scrolling list) turn the pages.</summary>
public sealed class HomeKeys : Component
{
    public PageSwiper swiper;

    public override void Update()
    {
        // A video on screen answers only to its own buttons.
        if (Services.Ads.AdsManager.HasInstance && Services.Ads.AdsManager.Instance.IsShowingVideo) return;
        if (UIRoot.HasKeyboardFocus && !Keyboard.WasPressed(Key.Escape)) return;
        var popups = PopupController.Instance;
        if (Keyboard.WasPressed(Key.Escape))
        {
            popups.CloseTop();
            return;
        }
        // A ring up (the inventory grid's, or the Tab ring over the screen) has the arrows.
        if (popups.AnyOpen || swiper == null || KeyboardGrid.AnyEngaged || KeyboardFocus.IsEngaged) return;
        int step = 0;
        if (Keyboard.WasPressed(Key.Right) || Keyboard.WasPressed(Key.PageDown)) step = 1;
        else if (Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.PageUp)) step = -1;
        // Wheel away from the player goes back a page, towards goes on.
        else if (Pointer.wheel != 0 && UIRoot.ScrollListUnderPointer is not { maxScroll: > 0 }) step = Pointer.wheel > 0 ? -1 : 1;
        int page = swiper.currentPage + step;
        if (step != 0 && page >= 0 && page < PageSwiper.PageCount) swiper.ClickPage(page);
    }
}
