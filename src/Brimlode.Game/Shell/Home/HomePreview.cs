/*
 * Opens a single popup or page on the home screen when the home-preview option is given.
 * InstallIfAsked creates the component and hands it the option's text and the two objects it may
 * need; Start then delays Show, which picks the target from the text.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// Developer switch "--home-preview chapters|stage|energy|settings|name|page0..page4": once the home screen has
/// settled, brings up that popup or page so it can be looked at. Not part of play.
/// </summary>
public sealed class HomePreview : Component
{
    public const string Option = "home-preview";
    public string what;
    public PopupSetting setting;
    public PageSwiper swiper;

    public static void InstallIfAsked(PopupSetting setting, PageSwiper swiper)
    {
        string what = GameApp.Options.Get(Option);
        // Without the option no object is created, so an ordinary start carries nothing of this.
        if (what == null) return;
        var preview = new GameObject("HomePreview").AddComponent<HomePreview>();
        preview.what = what;
        preview.setting = setting;
        preview.swiper = swiper;
    }

    public override void Start() => this.StartDelayAction(Show, 0.5f);

    void Show()
    {
        var popups = PopupController.Instance;
        switch (what)
        {
            case "chapters": popups.ShowPopup(PopupName.SelectChapter, false); break;
            case "stage": PopupConfirmSelectChapter.Instance.OpenPopup(1); break;
            case "energy": popups.ShowPopup(PopupName.PurchaseEnergy, false); break;
            case "name": popups.ShowPopup(PopupName.ChangeName, false); break;
            case "settings": setting.Show(); break;
            default:
                // "page3" leaves "3" after the first four letters and goes to ClickPage(3); "page"
                // alone fails to parse and, like an unknown word, does nothing.
                if (what.StartsWith("page") && int.TryParse(what[4..], out int page)) swiper.ClickPage(page);
                break;
        }
    }
}
