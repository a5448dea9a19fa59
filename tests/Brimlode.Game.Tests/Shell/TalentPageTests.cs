/*
 * Exercises the talent page on the home screen: rolling for a talent with mystic gems, the info
 * bubble under a pressed button, and the mark on the talents tab. A roll changes and saves the
 * profile at the press, while the page reveals the result about two seconds later, so the tests
 * look at the data and the display at different moments. Most state is set on the shared profile,
 * either before home opens or after it when the page has to notice a change.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Talents;

namespace Brimlode.Game.Tests.Shell;

public sealed class TalentPageTests : ShellTestBase
{
    /// <summary>
    /// Looked up anew at each use, so it follows whichever page is current.
    /// </summary>
    static SelectTalentController Page => SelectTalentController.Instance;
    static TalentBTN Button(int position) => Page.listTalentButton[position];

    /// <summary>
    /// The price is five: 5 gems leave 0 and 12 leave 7, even though the roll is pressed twice.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(12, 7)]
    public void A_roll_takes_five_mystic_gems_and_gives_the_level_at_the_press_saved_before_the_reveal(int gems, int left)
    {
        string dir = Directory.CreateTempSubdirectory("brimlode-talent").FullName;
        try
        {
            Prefs.Current = new PreferenceStore(dir);
            Profile.mysticGem = gems;
            OpenHome();

            Page.RandomTalent();
            Page.RandomTalent();   // during the reveal: nothing, and nothing spent

            // The game closed a moment into the reveal: the disk already has the price and the prize.
            EngineLoop.Advance(1f);
            // Parsing from a new store on the folder proves the save reached the disk before the
            // reveal ended.
            var onDisk = PlayerDataStore.Parse(new PreferenceStore(dir).GetString(PlayerDataStore.Key, ""), new List<string>());
            Assert.Equal(left, onDisk.mysticGem);
            Assert.Equal(1, onDisk.GetTalentLevel(TalentType.Power));
            Assert.Equal(1, onDisk.GetTotalTalentSkill());
            // The talent may already count as unlocked in the data; what must not happen yet is
            // its unlocked look showing as well.
            Assert.False(Button(1).CheckUnlock() && Button(1).unlockUI.ActiveSelf);   // still hidden while the reveal runs

            // This brings the time since the press to 2.2 seconds, past the end of the reveal.
            EngineLoop.Advance(1.2f);
            Assert.False(Page.isRandoming);
            Assert.True(Button(1).unlockUI.ActiveSelf);
            Assert.Equal("Upgraded 1 time", Page.upgradeTime.text);
            Assert.True(Page.talentInfor.gameObject.ActiveSelf);
            Assert.Equal(1, Profile.GetTotalTalentSkill());
            Assert.Equal(left, Profile.mysticGem);
        }
        finally
        {
            // The store on the temporary folder is replaced before that folder is deleted.
            Prefs.Current = new PreferenceStore();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void With_four_mystic_gems_the_roll_says_so_and_changes_nothing()
    {
        Profile.mysticGem = 4;
        OpenHome();
        Page.RandomTalent();

        Assert.Equal(SelectTalentController.NotEnoughMysticGem, EffectUIController.Instance.currentNotice.label.text);
        Assert.Equal(4, Profile.mysticGem);
        Assert.Equal(0, Profile.GetTotalTalentSkill());
        Assert.False(Page.isRandoming);
    }

    [Theory]
    [InlineData(0, 0, 160f)]    // first column: the bubble leans right, the left arrow points back
    [InlineData(1, 1, 0f)]
    [InlineData(6, 1, 0f)]
    [InlineData(11, 2, -160f)]  // last column leans left
    public void The_bubble_opens_under_its_button_with_the_arrow_of_its_column(int position, int arrow, float shift)
    {
        OpenHome();
        Button(position).Click();

        var bubble = Page.talentInfor;
        var at = Button(position).GetComponent<UIRect>().anchoredPosition;
        Assert.Equal(at.X + shift, bubble.GetComponent<UIRect>().anchoredPosition.X);
        // Y grows downwards, so a larger value puts the bubble below the button.
        Assert.True(bubble.GetComponent<UIRect>().anchoredPosition.Y > at.Y);
        // Comparing the list of active arrows with a single index also fails if a second arrow is
        // showing.
        Assert.Equal(new[] { arrow }, Enumerable.Range(0, 3).Where(i => bubble.listArrow[i].ActiveSelf));
    }

    [Theory]
    [InlineData(0, "?", "Locked")]
    [InlineData(3, "Brave", "+30 Attack")]
    public void The_bubble_names_an_owned_talent_and_keeps_a_locked_one_secret(int powerLevel, string title, string description)
    {
        // Level 0 leaves the talent out of the profile; an owned level is set before home opens,
        // so the page is built with it.
        if (powerLevel > 0) Profile.listTalent[TalentType.Power] = powerLevel;
        OpenHome();
        Button(1).Click();

        Assert.Equal((title, description), (Page.talentInfor.titleTxt.text, Page.talentInfor.desTxt.text));
        Assert.Equal(powerLevel > 0, Button(1).unlockUI.ActiveSelf);
        if (powerLevel > 0) Assert.Equal(("3", "Brave"), (Button(1).levelTxt.text, Button(1).titleTxt.text));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_talents_tab_is_marked_while_a_roll_is_affordable(int gems, bool marked)
    {
        OpenHome();
        // The gems change after home is open, so the tab has to pick the change up while running;
        // 1.1 seconds gives it time.
        Profile.mysticGem = gems;
        EngineLoop.Advance(1.1f);
        Assert.Equal(marked, World.FindObjectOfType<NoticeTalent>().listNotice[0].ActiveSelf);
    }
}
