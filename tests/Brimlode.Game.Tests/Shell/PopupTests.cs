/*
 * Drives the home popups and the link and name helpers behind them, and checks what reaches the
 * profile, the preferences and the link opener. UrlOpener.Launch is static, so the constructor
 * swaps in a recorder that fills the launched list and Dispose restores the earlier delegate.
 * Tests of a popup open the home screen first, fetch the popup with Registered and call its click
 * methods directly. Tests of the cleaner, the support address and the opener call the static
 * helpers without any screen.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Links;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public sealed class PopupTests : ShellTestBase
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the delegate as it was
    /// before the recorder replaced it.
    /// </summary>
    readonly Func<string, string, bool> previousLaunch = UrlOpener.Launch;
    readonly List<(string opener, string argument)> launched = new();

    /// <summary>
    /// Returning true reports a successful launch to the caller while no program is started.
    /// </summary>
    public PopupTests() => UrlOpener.Launch = (opener, argument) => { launched.Add((opener, argument)); return true; };

    public override void Dispose()
    {
        UrlOpener.Launch = previousLaunch;
        base.Dispose();
    }

    [Theory]
    [InlineData(CurrencyType.Gem, 50, 50, true)]     // exactly enough: bought, nothing left
    [InlineData(CurrencyType.Gem, 49, 50, false)]
    [InlineData(CurrencyType.Gold, 50, 50, true)]
    [InlineData(CurrencyType.Gold, 10, 50, false)]
    [InlineData(CurrencyType.MysticGem, 500, 50, false)]  // not sold here: never free
    public void Buying_pays_the_price_or_says_what_is_missing(CurrencyType currency, int balance, int price, bool bought)
    {
        OpenHome();
        // All three currencies get the same balance, so a purchase charged to the wrong one would
        // show up in the amount left.
        Profile.gem = Profile.mysticGem = balance;
        Profile.gold = balance;
        int given = 0;

        PopupController.Instance.ShowPopupConfirmBuy(null, null, price, currency, "Ring", () => given++);
        var popup = (PopupConfirmBuy)Registered(PopupName.ConfirmBuy);
        Assert.Equal(price.ToString(), popup.priceTxt.text);
        popup.ClickBuy();

        Assert.Equal(bought ? 1 : 0, given);
        // A refused purchase leaves the popup open. With 49 gems against a price of 50 nothing is
        // given, the 49 remain and the gem shortage popup opens.
        Assert.Equal(!bought, popup.IsOpen);
        long left = currency == CurrencyType.Gold ? Profile.gold : currency == CurrencyType.Gem ? Profile.gem : Profile.mysticGem;
        Assert.Equal(bought ? balance - price : balance, left);
        // A shortage popup opens only for its own currency. The mystic gem row has 500 against 50
        // and is still refused, with neither popup open, because that currency is not accepted
        // here.
        Assert.Equal(!bought && currency == CurrencyType.Gem, PopupNotEnoughGem.Instance.popup.IsOpen);
        Assert.Equal(!bought && currency == CurrencyType.Gold, PopupNotEnoughGold.Instance.popup.IsOpen);
    }

    /// <summary>
    /// Whitespace, tabs and line breaks collapse to one space, while control and invisible
    /// characters vanish without leaving one. Tags go before stray brackets: in
    /// "&lt;&lt;b&gt;color=red&gt;X" the inner tag is removed, then the leftover brackets, which
    /// leaves "color=redX". The limit is 16 visible characters, not UTF-16 units, so an emoji made
    /// of two units counts once and is not cut in half. A name with nothing left becomes
    /// "Anonymous".
    /// </summary>
    [Theory]
    [InlineData("", "Anonymous")]
    [InlineData("   ", "Anonymous")]
    [InlineData("  Ada  ", "Ada")]
    [InlineData("Ada\tLove\nlace", "Ada Love lace")]
    [InlineData("<color=red>Boss</color>", "Boss")]
    [InlineData("<size=200><b>Big", "Big")]
    [InlineData("<<b>color=red>X", "color=redX")]
    [InlineData("a\u0000b\u0007c\u200Bd\u202Ee", "abcde")]
    [InlineData("<b></b>", "Anonymous")]
    [InlineData("I <3 you", "I 3 you")]          // a lone bracket goes, the words around it stay
    [InlineData("a > b", "a b")]
    [InlineData("<color=red", "color=red")]
    [InlineData("\u200B\u00AD", "Anonymous")]    // invisible characters only
    [InlineData("  Ada\u0000  ", "Ada")]
    [InlineData(null, "Anonymous")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("Zoë  the   Bold", "Zoë the Bold")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("Ze\u0301\u0302\u0303\u0304\u0305\u0306d", "Ze\u0301\u0302\u0303d")]   // a tower of accents keeps three
    [InlineData("a\u0301b\u0301\u0302", "a\u0301b\u0301\u0302")]                         // ordinary accents stay
    [InlineData("Kin 👨‍👩‍👧", "Kin 👨‍👩‍👧")]                                                  // a joined emoji stays one
    [InlineData("\u200DA\u200D \u200D", "A")]                                              // a joiner joining nothing goes
    public void Names_are_cleaned_before_they_are_kept(string typed, string kept)
        => Assert.Equal(kept, PlayerNameCleaner.Clean(typed));

    /// <summary>
    /// The backspace row proves the selection: without it one backspace would leave "Anonymou", and
    /// typing would add to the old name instead of replacing it.
    /// </summary>
    [Theory]
    [InlineData("Rook", false, "Rook")]
    [InlineData("", true, "")]
    public void The_rename_field_opens_with_the_name_selected_so_typing_or_backspace_replaces_it(string typed, bool backspace, string result)
    {
        Profile.playerName = "Anonymous";
        OpenHome();
        var popup = (PopupChangePlayerName)Registered(PopupName.ChangeName);
        popup.Show();
        Assert.True(popup.InputField.isAllSelected);
        Keyboard.BeginFrame();
        Keyboard.FeedText(typed);
        if (backspace) Keyboard.Feed(Key.Backspace, true);
        // One step is enough for the field to take the input fed above, so the text and the lost
        // selection can be checked right after it.
        EngineLoop.Step(1f / 60f);
        Assert.Equal(result, popup.InputField.text);
        Assert.False(popup.InputField.isAllSelected);
    }

    [Fact]
    public void Saving_a_name_stores_it_cleaned_announces_it_and_keeps_it_out_of_the_log()
    {
        OpenHome();
        var lines = new List<string>();
        // The log sink is static, so the old one is kept and put back in the finally block even
        // when an assertion fails.
        var previousSink = Log.Sink;
        Log.Sink = (_, message) => lines.Add(message);
        int announced = 0;
        NEventManager.AddListener(NGameEvent.ChangePlayerName, () => announced++);
        try
        {
            var popup = (PopupChangePlayerName)Registered(PopupName.ChangeName);
            popup.Show();
            Assert.Equal("Anonymous", popup.InputField.text);
            Assert.Equal("Anonymous", popup.InputField.placeholder);
            // Set as if typed, with tags and outer spaces, so the stored "Secretname" shows that
            // saving cleans the text.
            popup.InputField.text = "  <i>Secretname</i> ";
            popup.SavePlayerName();

            Assert.Equal("Secretname", Profile.playerName);
            Assert.Equal(1, announced);
            Assert.False(popup.IsOpen);
            // The raw preference text is searched, which shows that the name was saved and not
            // just changed in memory.
            Assert.Contains("Secretname", Prefs.GetString("playerdata"));
            Assert.DoesNotContain(lines, l => l.Contains("Secretname"));

            popup.Show();
            Assert.Equal("Secretname", popup.InputField.text);
            // An empty field is saved as the default name; it does not keep the previous one.
            popup.InputField.text = "";
            popup.SavePlayerName();
            Assert.Equal("Anonymous", Profile.playerName);
        }
        finally { Log.Sink = previousSink; }
    }

    [Fact]
    public void A_name_edited_into_the_save_is_shown_cleaned_and_as_plain_text()
    {
        // Written straight to the profile, past the popup's cleaning, so the screens must clean it
        // when they show it. Without the tags and the control character it reads "Huge name that
        // goes on and on", and the first 16 characters end at "Huge name that g".
        Profile.playerName = "<size=300>Huge</size>\u0007 name that goes on and on";
        OpenHome();
        var shown = World.FindObjectOfType<PlayerNameComponent>().nameTxt;

        Assert.Equal("Huge name that g", shown.text);
        // With rich text off, any markup left in a name would be drawn as letters and not obeyed.
        Assert.False(shown.richText);
        // Long names shrink to stay on one line inside the button.
        Assert.False(shown.wordWrap);
        Assert.InRange(shown.fontSize, PlayerNameComponent.MinFontSize, 35f);
        var popup = (PopupChangePlayerName)Registered(PopupName.ChangeName);
        popup.Show();
        Assert.Equal("Huge name that g", popup.InputField.text);
    }

    [Fact]
    public void Feedback_opens_one_mailto_argument_with_the_progress_in_its_subject()
    {
        OpenHome();
        PopupSetting.ClickFeedback();

        // Single also fails when the click launches more than once.
        var (opener, argument) = Assert.Single(launched);
        Assert.Equal("xdg-open", opener);
        Assert.StartsWith("mailto:support@brimlode.game?subject=Feedback%20for%20Brimlode%20%28", argument);
        Assert.EndsWith("%20-%20stage%3A%201&body=", argument);
        Assert.DoesNotContain(' ', argument);
        // Spaces in the subject must be written as %20, since a mail link takes a plus sign
        // literally.
        Assert.DoesNotContain('+', argument);
    }

    [Fact]
    public void Rating_closes_its_popup_and_opens_the_store_page_from_the_settings()
    {
        OpenHome();
        Prefs.SetString(ShellSettings.ApplicationIdKey, "org.example.brim");
        var rate = (PopupRateStar)Registered(PopupName.RateStar);
        rate.Show();
        rate.ClickBTNRate();

        Assert.False(rate.IsOpen);
        Assert.Equal(("xdg-open", "market://details?id=org.example.brim"), Assert.Single(launched));
    }

    /// <summary>
    /// Outer spaces are trimmed. A question mark or ampersand would add further mail fields to the
    /// link, so such a setting is dropped whole for the default and not cut down to its valid part.
    /// </summary>
    [Theory]
    [InlineData("help@example.org", "help@example.org")]
    [InlineData("  help@example.org ", "help@example.org")]
    [InlineData("a@b.c?cc=everyone@x.y", ShellSettings.DefaultSupportAddress)]
    [InlineData("a@b.c&body=hi", ShellSettings.DefaultSupportAddress)]
    [InlineData("--option@x.y z", ShellSettings.DefaultSupportAddress)]
    [InlineData("not an address", ShellSettings.DefaultSupportAddress)]
    [InlineData("", ShellSettings.DefaultSupportAddress)]
    public void The_support_address_setting_is_one_plain_address_or_the_default(string setting, string used)
    {
        Prefs.SetString(ShellSettings.SupportAddressKey, setting);
        Assert.Equal(used, ShellSettings.SupportAddress);
    }

    /// <summary>
    /// The id goes into the link's query, where an ampersand would start a second parameter; that
    /// id and the one without a dot both give way to the default.
    /// </summary>
    [Theory]
    [InlineData("org.example.brim", "market://details?id=org.example.brim")]
    [InlineData("org.example&x=1", "market://details?id=com.brimlode.game")]
    [InlineData("-x", "market://details?id=com.brimlode.game")]
    public void The_store_link_takes_only_a_dotted_application_id(string setting, string opened)
    {
        Prefs.SetString(ShellSettings.ApplicationIdKey, setting);
        Prefs.SetString(ShellSettings.StoreLinkKey, "file:///bin/sh?");  // not an allowed link: the default stays
        OpenHome();
        ((PopupRateStar)Registered(PopupName.RateStar)).ClickBTNRate();
        Assert.Equal(("xdg-open", opened), Assert.Single(launched));
    }

    [Fact]
    public void The_opener_is_started_directly_with_the_link_as_its_one_argument()
    {
        const string link = "mailto:a@b.c?subject=x%20y&body=";
        // An entry in ArgumentList reaches the program as one argument, with no shell to split it
        // at the ampersand. Arguments must stay empty, because a process cannot be started with
        // both filled.
        var start = UrlOpener.StartInfo("xdg-open", link);

        Assert.False(start.UseShellExecute);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal(new[] { link }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    /// <summary>
    /// An allowed scheme is not enough: the https row with a line break in it is refused too.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@b.c", true)]
    [InlineData("https://example.org/x", true)]
    [InlineData("--help", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x\n--foo", false)]
    [InlineData("", false)]
    public void Only_mail_store_and_web_links_are_handed_to_the_opener(string url, bool opened)
    {
        Assert.Equal(opened, UrlOpener.Open(url));
        // A refused link must not reach Launch at all, so the recorder stays empty.
        Assert.Equal(opened ? 1 : 0, launched.Count);
    }

    [Fact]
    public void The_music_switch_flips_the_profile_flag_and_tells_the_sound_manager()
    {
        OpenHome();
        // The switch may sit in a closed popup, so the fallback searches inactive objects under
        // Popups as well.
        var music = World.FindObjectOfType<SettingMusicUI>() ?? World.Find("Popups").GetComponentInChildren<SettingMusicUI>(includeInactive: true);
        int told = 0;
        NEventManager.AddListener(NGameEvent.ChangeMusicStatus, () => told++);

        music.Change();

        // One change has to end at off, so the test relies on a profile that starts with music on.
        Assert.False(Profile.musicOn);
        Assert.Equal(1, told);
        Assert.True(music.offUI.ActiveSelf);
        Assert.False(music.onUI.ActiveSelf);
    }
}
