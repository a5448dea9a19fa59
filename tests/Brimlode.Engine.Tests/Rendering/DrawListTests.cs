using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.Tests.Rendering;

[Collection(AloneCollection.Name)]
public class DrawListTests
{
    [Theory]
    //          commands  spread of layers and orders
    [InlineData(1,        3)]
    [InlineData(7,        3)]
    [InlineData(3000,     3)]
    [InlineData(3000,     1_000_000)]       // the edges of what a packed key holds
    [InlineData(500,      int.MaxValue)]    // beyond them: the comparer takes over
    public void Sorting_orders_by_layer_then_order_and_keeps_submission_order_within_ties(int commands, int spread)
    {
        var random = new Random(commands);
        var list = new DrawList();
        var submitted = new List<(int layer, int order, float tag)>();
        for (int round = 0; round < 2; round++)
        {
            // A second frame on the same list, after its buffers have swapped.
            list.Clear();
            submitted.Clear();
            for (int i = 0; i < commands; i++)
            {
                var c = new DrawCommand { layer = Pick(random, spread), order = Pick(random, spread), thickness = i };
                list.Add(c);
                submitted.Add((c.layer, c.order, c.thickness));
            }

            list.Sort();

            var expected = submitted.OrderBy(c => c.layer).ThenBy(c => c.order).Select(c => c.tag);
            Assert.Equal(expected, list.Commands.ToArray().Select(c => c.thickness));
        }
    }

    // Few distinct values so ties are common, at both ends of the spread.
    static int Pick(Random random, int spread) => random.Next(5) switch
    {
        0 => -spread, 1 => spread, 2 => 0, 3 => 1, _ => spread == int.MaxValue ? int.MinValue : -1,
    };

    [Fact]
    public void A_warm_sort_allocates_nothing()
    {
        var list = new DrawList();
        var random = new Random(5);
        void Frame()
        {
            list.Clear();
            for (int i = 0; i < 2000; i++) list.Add(new DrawCommand { layer = random.Next(-40, 40), order = random.Next(-5, 5) });
            list.Sort();
        }
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
