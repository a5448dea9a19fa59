using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

/// <summary>One stack of popups: the one opened last is drawn on top and closed first, whatever order they were built in.</summary>
public sealed class PopupStackTests : ShellTestBase
{
    /// <summary>Where the popup's part of the popup root comes among the root's children: later is drawn over earlier.</summary>
    static int DrawnPlace(Popup popup)
    {
        var root = PopupController.Instance.transform;
        var part = popup.transform;
        while (part.Parent != root) part = part.Parent;
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i) == part) return i;
        return -1;
    }

    [Fact]
    public void A_popup_built_early_but_opened_last_is_drawn_over_the_one_opened_before_it()
    {
        OpenHome();
        var popups = PopupController.Instance;
        var builtFirst = Registered(PopupName.SelectChapter);
        var builtLater = Registered(PopupName.ConfirmBuy);
        Assert.True(DrawnPlace(builtFirst) < DrawnPlace(builtLater));

        popups.ShowPopup(PopupName.ConfirmBuy, false);
        popups.ShowPopup(PopupName.SelectChapter, false);

        Assert.True(DrawnPlace(builtFirst) > DrawnPlace(builtLater));
        Assert.Same(builtFirst, popups.Top);
        Assert.True(popups.CloseTop());
        Assert.Same(builtLater, popups.Top);
    }

    public static TheoryData<PopupName> EveryName() => new(Enum.GetValues<PopupName>());

    [Theory]
    [MemberData(nameof(EveryName))]
    public void Every_home_popup_is_reached_by_its_name_and_goes_on_top_of_the_stack_when_opened(PopupName name)
    {
        OpenHome();
        var popups = PopupController.Instance;
        var under = name == PopupName.ConfirmBuy ? PopupName.SelectChapter : PopupName.ConfirmBuy;
        popups.ShowPopup(under, false);

        popups.ShowPopup(name, false);

        var popup = Registered(name);
        Assert.NotNull(popup);
        Assert.Equal(name, popup.popupName);
        Assert.True(popup.IsOpen);
        Assert.Same(popup, popups.Top);
    }
}
