/*
 * Types into one input field through simulated taps and keys, and checks the text, the focus and
 * the end-of-edit callback. The field must be tapped before it takes keys, so most tests begin
 * with Tap(100, 50), which lies inside its 600 by 110 area at the top left. Finished edits are
 * collected in the ended list.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class InputFieldTests : UITestBase
{
    readonly List<string> ended = new();
    readonly InputField field;

    public InputFieldTests()
    {
        var root = UIBuilder.Root("S");
        field = UIBuilder.InputField(root, "Name", "Your name", s => ended.Add(s)).Anchor(Anchors.TopLeft).Size(600, 110);
    }

    [Theory]
    [InlineData(0, "", "Brim", "Brim")]
    [InlineData(5, "", "Brimlode", "Briml")]
    [InlineData(5, "Hero", "xyz", "Herox")]
    [InlineData(0, "ab", "c\td\n", "abcd")]   // control characters are not text
    [InlineData(2, "", "😀😀😀", "😀😀")]      // an emoji is one character, never half of one
    [InlineData(2, "a", "e\u0301\u0301x", "ae\u0301\u0301")]   // marks join the character before and do not count
    [InlineData(1, "", "👨‍👩‍👧x", "👨‍👩‍👧")]   // a joined family is one character
    public void Typing_appends_up_to_the_limit(int maxLength, string start, string typed, string expected)
    {
        // 0 means no limit. Otherwise the limit counts visible characters, not chars: two emoji
        // fill a limit of 2 although they take four chars.
        field.maxLength = maxLength;
        field.text = start;
        Tap(100, 50);
        Type(typed);
        Assert.Equal(expected, field.text);
    }

    [Theory]
    [InlineData("Rooké", "Rook")]
    [InlineData("Rook😀", "Rook")]
    [InlineData("R👨‍👩‍👧", "R")]
    [InlineData("Re\u0301", "R")]
    public void Backspace_deletes_one_whole_character(string start, string expected)
    {
        field.text = start;
        Tap(100, 50);
        // One key press must remove the whole cluster: a plain emoji is two chars, and the joined
        // family is eight, three pairs and two joiners.
        Hit(Key.Backspace);
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Keys_do_nothing_until_the_field_is_focused_by_a_press()
    {
        Type("ignored");
        Assert.Equal("", field.text);
        Tap(100, 50);
        Assert.True(field.isFocused);
        Assert.True(UIRoot.HasKeyboardFocus);
    }

    [Fact]
    public void Backspace_deletes_and_Enter_ends_the_edit()
    {
        Tap(100, 50);
        Type("Brimx");
        Hit(Key.Backspace);
        Assert.Equal("Brim", field.text);
        Hit(Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Brim" }, ended);
        // Typed after Enter has ended the edit, so the text must stay as it was.
        Type("more");
        Assert.Equal("Brim", field.text);
    }

    [Fact]
    public void The_filter_can_refuse_and_change_characters_and_a_press_elsewhere_ends_the_edit()
    {
        // Returning '\0' refuses a character, and any other result is what gets inserted, so
        // "a1b-c" becomes "ABC".
        field.characterFilter = c => char.IsLetter(c) ? char.ToUpperInvariant(c) : '\0';
        Tap(100, 50);
        Type("a1b-c");
        Assert.Equal("ABC", field.text);
        // Far below the field, so this press removes the focus and reports the text just as Enter
        // does.
        Tap(900, 1500);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "ABC" }, ended);
    }

    [Fact]
    public void The_caret_blinks_on_unscaled_time()
    {
        Time.timeScale = 0f;
        Tap(100, 50);
        var seen = new HashSet<bool>();
        // Collects the caret state over 90 frames; two distinct values mean it was seen both on
        // and off, although game time stands still.
        for (int i = 0; i < 90; i++) { seen.Add(field.caretVisible); Step(); }
        Assert.Equal(2, seen.Count);
    }
}
