using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.Tests.Rendering;

public class DrawListTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(3000)]
    public void Sorting_orders_by_layer_then_order_and_keeps_submission_order_within_ties(int commands)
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
                var c = new DrawCommand { layer = random.Next(-3, 4), order = random.Next(-2, 3), thickness = i };
                list.Add(c);
                submitted.Add((c.layer, c.order, c.thickness));
            }

            list.Sort();

            var expected = submitted.OrderBy(c => c.layer).ThenBy(c => c.order).Select(c => c.tag);
            Assert.Equal(expected, list.Commands.ToArray().Select(c => c.thickness));
        }
    }
}
