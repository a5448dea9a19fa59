/*
 * Tests BoundedCache through its two callbacks: one makes the value for a missing key, the other
 * receives each value dropped. Cache wires both to lists, so the tests compare what was made and
 * released, in order. xUnit creates a new instance for each case, so the lists start empty.
 */
using Brimlode.Desktop.Window;

namespace Brimlode.Desktop.Tests.Window;

public sealed class BoundedCacheTests
{
    readonly List<string> made = new(), released = new();

    BoundedCache<string, string> Cache(int capacity) => new(capacity, key => { made.Add(key); return "baked " + key; }, released.Add);

    [Fact]
    public void The_same_key_gets_the_same_value_made_once()
    {
        var cache = Cache(4);
        // The factory joins a new string on each call, so a value made twice would fail this
        // reference check.
        Assert.Same(cache.Get("200"), cache.Get("200"));
        Assert.Equal(new[] { "200" }, made);
    }

    [Theory]
    [InlineData(2, new[] { "a", "b", "c" }, new[] { "baked a" })]                // the oldest goes first
    [InlineData(2, new[] { "a", "b", "a", "c" }, new[] { "baked b" })]           // a value used again is kept
    [InlineData(3, new[] { "a", "b", "c", "d", "e" }, new[] { "baked a", "baked b" })]
    [InlineData(3, new[] { "a", "b", "c" }, new string[0])]
    public void It_never_holds_more_than_its_capacity_and_releases_what_it_drops(int capacity, string[] keys, string[] dropped)
    {
        var cache = Cache(capacity);
        foreach (var key in keys) cache.Get(key);
        Assert.True(cache.Count <= capacity);
        // Order counts: with capacity 3, d pushes out a, then e pushes out b.
        Assert.Equal(dropped, released);
    }

    [Fact]
    public void A_dropped_key_is_made_again_and_clearing_releases_everything()
    {
        var cache = Cache(1);
        cache.Get("a");
        cache.Get("b");
        cache.Get("a");
        Assert.Equal(new[] { "a", "b", "a" }, made);
        cache.Clear();
        // With room for one, the second and third Get each release the value before them, and
        // Clear releases the last.
        Assert.Equal(new[] { "baked a", "baked b", "baked a" }, released);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_full_cache_that_keeps_turning_over_allocates_nothing()
    {
        var keys = Enumerable.Range(0, 64).Select(i => "k" + i).ToArray();
        var cache = new BoundedCache<string, int>(8, key => key.Length, _ => { });
        // Fills the cache before measuring, so first-time growth is not counted. Cycling 64 keys
        // through 8 places then makes each Get a miss that also drops a value.
        foreach (var k in keys) cache.Get(k);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
            foreach (var k in keys) cache.Get(k);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
