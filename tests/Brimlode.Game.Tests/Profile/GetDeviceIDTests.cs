/*
 * Checks the label text that LabelText builds: a fixed prefix, then at most the first ten
 * characters of the id, with null treated as empty.
 */
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

public class GetDeviceIDTests
{
    [Theory]
    [InlineData("0123456789abcdef", "PLAYER ID: 0123456789")]
    [InlineData("0123456789", "PLAYER ID: 0123456789")]
    [InlineData("abc", "PLAYER ID: abc")]
    [InlineData("", "PLAYER ID: ")]
    [InlineData(null, "PLAYER ID: ")]
    public void Shows_at_most_ten_characters_of_the_device_id(string id, string expected)
        => Assert.Equal(expected, GetDeviceID.LabelText(id));
}
