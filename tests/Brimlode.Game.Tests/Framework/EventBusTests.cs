/*
 * Checks how handlers on the static NEventManager are added, matched, removed and called,
 * including changes made while an event is being dispatched. Tests register Owner handlers that
 * write their tag to the shared calls list; Dispatch then raises Ev once and returns the tags in
 * call order. An Owner can run a During callback from inside its handler, which is how a test
 * alters the bus mid-dispatch. Subscriber listens through a component's enable and disable hooks
 * instead. The bus is static, so the constructor starts a fresh engine before each test.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class EventBusTests
{
    const NGameEvent Ev = NGameEvent.ChangeGold;
    readonly List<string> calls = new();

    public EventBusTests()
    {
        EngineInstance.StartFresh();
    }

    /// <summary>A listener owner: handlers built again from the same owner and method count as equal.</summary>
    sealed class Owner(List<string> calls, string tag)
    {
        /// <summary>
        /// Runs after the tag is recorded, so the owner's own call is in the list even when the
        /// callback removes that owner or clears the bus.
        /// </summary>
        public Action<Owner> During;
        public void Handle()
        {
            calls.Add(tag);
            During?.Invoke(this);
        }
    }

    string Dispatch()
    {
        // Clearing first makes the result cover this dispatch alone; without it a second call
        // would return the first one's tags as well.
        calls.Clear();
        NEventManager.CallEvent(Ev);
        return string.Join(" ", calls);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_and_one_removal_leaves_one()
    {
        var a = new Owner(calls, "a");
        // Delegates are equal when target and method are equal, so the handler AddListener returns
        // matches a second conversion of a.Handle.
        Assert.Equal(a.Handle, NEventManager.AddListener(Ev, a.Handle));
        NEventManager.AddListener(Ev, a.Handle);
        Assert.Equal("a a", Dispatch());

        // A newly built delegate still matches, and one removal takes out one of the two entries.
        NEventManager.RemoveListener(Ev, new Action(a.Handle));
        Assert.Equal("a", Dispatch());
        Assert.Equal(1, NEventManager.ListenerCount(Ev));
    }

    [Fact]
    public void Handlers_are_matched_by_owner_and_method_and_unknown_removals_are_silent()
    {
        var a = new Owner(calls, "a");
        var b = new Owner(calls, "b");
        NEventManager.AddListener(Ev, a.Handle);
        NEventManager.AddListener(Ev, b.Handle);

        // Three removals that must change nothing: the same method and tag on another Owner
        // instance, a handler under an event it was not added to, and null.
        NEventManager.RemoveListener(Ev, new Owner(calls, "a").Handle);
        NEventManager.RemoveListener(NGameEvent.ChangeGem, a.Handle);
        NEventManager.RemoveListener(Ev, null);
        Assert.Equal("a b", Dispatch());

        NEventManager.RemoveListener(Ev, a.Handle);
        Assert.Equal("b", Dispatch());
    }

    [Fact]
    public void Calling_an_event_with_no_list_or_an_emptied_list_does_nothing()
    {
        var a = new Owner(calls, "a");
        NEventManager.CallEvent(Ev);
        NEventManager.AddListener(Ev, a.Handle);
        NEventManager.RemoveListener(Ev, a.Handle);

        Assert.Equal("", Dispatch());
        // The key outlives its last handler, so an emptied list is a different state from an event
        // that never had one.
        Assert.True(NEventManager.EventDictionary.ContainsKey(Ev));
    }

    /// <summary>
    /// The last two values are the tags of two dispatches in a row. When b removes a, a has already
    /// run, so the first gives "a b c": c is not skipped although the list got shorter during the
    /// loop. The second gives "b c".
    /// </summary>
    [Theory]
    [InlineData("none", "a b c", "a b c")]
    [InlineData("b removes c", "a b", "a b")]
    [InlineData("b removes itself", "a b c", "a c")]
    [InlineData("b removes a", "a b c", "b c")]
    [InlineData("b adds d once", "a b c d", "a b c d")]
    [InlineData("b adds b once", "a b c b", "a b c b")]
    [InlineData("b clears the bus", "a b c", "")]
    public void Listeners_run_in_order_and_changes_made_during_a_dispatch_take_effect_at_once(string change, string first, string second)
    {
        var a = new Owner(calls, "a");
        var b = new Owner(calls, "b");
        var c = new Owner(calls, "c");
        var d = new Owner(calls, "d");
        foreach (var o in new[] { a, b, c }) NEventManager.AddListener(Ev, o.Handle);
        b.During = self =>
        {
            switch (change)
            {
                case "b removes c": NEventManager.RemoveListener(Ev, c.Handle); break;
                case "b removes itself": NEventManager.RemoveListener(Ev, self.Handle); break;
                case "b removes a": NEventManager.RemoveListener(Ev, a.Handle); break;
                case "b adds d once": NEventManager.AddListener(Ev, d.Handle); break;
                case "b adds b once": NEventManager.AddListener(Ev, self.Handle); break;
                // Unlike removing c, clearing lets the running dispatch go on to c; the second
                // dispatch is the empty one.
                case "b clears the bus": NEventManager.Clear(); break;
            }
            // Makes the change happen once. An added handler runs in the same dispatch, so without
            // this "b adds b once" would keep adding itself and never end.
            self.During = null;
        };

        Assert.Equal(first, Dispatch());
        Assert.Equal(second, Dispatch());
    }

    [Fact]
    public void A_dispatch_raised_inside_a_dispatch_runs_fully_before_the_outer_one_goes_on()
    {
        var a = new Owner(calls, "a");
        var inner = new Owner(calls, "inner");
        var c = new Owner(calls, "c");
        NEventManager.AddListener(Ev, a.Handle);
        NEventManager.AddListener(Ev, c.Handle);
        NEventManager.AddListener(NGameEvent.ChangeGem, inner.Handle);
        a.During = _ =>
        {
            NEventManager.CallEvent(NGameEvent.ChangeGem);
            // Removed only after the nested call has returned. The second dispatch runs this
            // callback again, now raising ChangeGem with nobody listening and removing a handler
            // that is already gone.
            NEventManager.RemoveListener(NGameEvent.ChangeGem, inner.Handle);
        };

        Assert.Equal("a inner c", Dispatch());
        Assert.Equal(0, NEventManager.ListenerCount(NGameEvent.ChangeGem));
        Assert.Equal("a c", Dispatch());
    }

    sealed class Subscriber : Component
    {
        /// <summary>
        /// Static because AddComponent builds the component and takes no list; the test points it
        /// at its own calls list before adding one.
        /// </summary>
        public static List<string> heard;
        public bool unsubscribes;
        public override void OnEnable() => NEventManager.AddListener(Ev, Hear);
        /// <summary>
        /// The flag is set after AddComponent returns, which is early enough because it is read
        /// only here, when the component is disabled.
        /// </summary>
        public override void OnDisable() { if (unsubscribes) NEventManager.RemoveListener(Ev, Hear); }
        void Hear() => heard.Add(name);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "forgetful")]
    public void A_component_that_forgets_to_unsubscribe_keeps_being_called_after_it_dies(bool unsubscribes, string expected)
    {
        Subscriber.heard = calls;
        var go = new GameObject(unsubscribes ? "tidy" : "forgetful");
        go.AddComponent<Subscriber>().unsubscribes = unsubscribes;
        Assert.Equal(go.name, Dispatch());

        Component.Destroy(go);

        Assert.Equal(expected, Dispatch());
    }
}
