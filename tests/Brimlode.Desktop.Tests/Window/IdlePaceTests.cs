/*
 * Checks how the window decides to rest while its picture and input stay the same. Each frame goes
 * through Note, which answers whether to rest, and then Settle, which hands that answer back to
 * the pace, so the order of the two calls and of the frames matters. Pictures are compared as
 * numbers, which Fingerprint derives from the draw commands.
 */
using Brimlode.Desktop.Window;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Window;

public sealed class IdlePaceTests
{
    /// <summary>Feeds frames of (picture, input) and says after each whether the window rests.</summary>
    static List<bool> Run(IdlePace pace, IEnumerable<(long picture, long input)> frames)
    {
        var rests = new List<bool>();
        foreach (var (picture, input) in frames)
        {
            bool rest = pace.Note(picture, input);
            pace.Settle(rest);
            rests.Add(rest);
        }
        return rests;
    }

    static IEnumerable<(long, long)> Still(int n, long picture = 1, long input = 1) => Enumerable.Repeat((picture, input), n);

    [Fact]
    public void A_screen_that_stays_the_same_rests_after_a_moment_and_not_before()
    {
        var rests = Run(new IdlePace(), Still(IdlePace.StillFramesBeforeRest + 5));
        // This index is frame number StillFramesBeforeRest. The first frame has nothing to match,
        // so one repeat is still lacking.
        Assert.False(rests[IdlePace.StillFramesBeforeRest - 1]);
        Assert.True(rests[^1]);
    }

    [Fact]
    public void Resting_a_lone_changed_frame_keeps_the_rest_but_movement_or_input_wakes_it()
    {
        var pace = new IdlePace();
        Run(pace, Still(IdlePace.StillFramesBeforeRest + 1));
        Assert.True(pace.Resting);

        // Picture 1 becomes 2 and then holds, so the single change is forgiven.
        Assert.Equal(new[] { true, true }, Run(pace, new[] { (2L, 1L), (2L, 1L) }));      // a clock ticked once
        // 2 to 3 is forgiven again, but 3 to 4 is a second change in a row and ends the rest.
        Assert.Equal(new[] { true, false }, Run(pace, new[] { (3L, 1L), (4L, 1L) }));     // something is moving
        // Repeats picture 4, the last one seen, so that only the input differs in the final step.
        Run(pace, Still(IdlePace.StillFramesBeforeRest + 1, 4));
        Assert.True(pace.Resting);
        Assert.False(Run(pace, new[] { (4L, 9L) })[0]);                                   // the mouse moved
    }

    [Fact]
    public void The_fingerprint_changes_with_what_is_painted_and_not_otherwise()
    {
        var a = new[] { new DrawCommand { kind = DrawKind.Text, text = "Full", position = new(10, 20), color = Color.White } };
        // A separate string object with equal characters: the fingerprint must follow the text,
        // not the reference.
        var same = new[] { new DrawCommand { kind = DrawKind.Text, text = new string("Full".ToCharArray()), position = new(10, 20), color = Color.White } };
        var moved = new[] { new DrawCommand { kind = DrawKind.Text, text = "Full", position = new(10, 21), color = Color.White } };
        Assert.Equal(IdlePace.Fingerprint(a), IdlePace.Fingerprint(same));
        Assert.NotEqual(IdlePace.Fingerprint(a), IdlePace.Fingerprint(moved));
        Assert.NotEqual(IdlePace.Fingerprint(a), IdlePace.Fingerprint(ReadOnlySpan<DrawCommand>.Empty));
    }
}
