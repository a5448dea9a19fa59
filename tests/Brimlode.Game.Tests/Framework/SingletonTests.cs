/*
 * Checks how an NSingleton slot is filled, kept and emptied: creation on demand, duplicates,
 * destruction and scene changes. The slot belongs to the type and not to a test, so the
 * constructor starts a fresh engine before each one. SampleManager counts the wake-ups it lives
 * through, KeptManager asks to outlast scene loads, and Bystander shows what happens to other
 * components on a duplicate's object.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public sealed class SampleManager : NSingleton<SampleManager>
{
    public int awakeCalls;
    public override void Awake()
    {
        base.Awake();
        // The base Awake may have destroyed this component as a duplicate. Counting after this
        // check keeps a rejected copy at 0.
        if (!IsAlive) return;
        awakeCalls++;
    }
}

public sealed class KeptManager : NSingleton<KeptManager>
{
    public override void Awake()
    {
        base.Awake();
        SurviveSceneChanges();
    }
}

sealed class Bystander : Component { }

public class SingletonTests
{
    public SingletonTests()
    {
        EngineInstance.StartFresh();
    }

    static int CountOf<T>() where T : class
    {
        var found = new List<T>();
        World.FindObjectsOfType(found);
        return found.Count;
    }

    [Fact]
    public void Instance_with_none_in_the_scene_creates_exactly_one_named_after_the_class()
    {
        Assert.False(SampleManager.HasInstance);

        var first = SampleManager.Instance;
        var second = SampleManager.Instance;

        Assert.Same(first, second);
        Assert.Equal("SampleManager", first.gameObject.name);
        Assert.Equal(1, first.awakeCalls);
        Assert.Equal(1, CountOf<SampleManager>());
        Assert.True(SampleManager.HasInstance);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void After_the_registered_one_is_destroyed_HasInstance_is_false_and_Instance_searches_again(string what)
    {
        var first = SampleManager.Instance;
        var spare = new GameObject("spare");
        // The object is switched off before the component is added, so the spare does not wake and
        // cannot clash with the registered one.
        spare.SetActive(false);
        var waiting = spare.AddComponent<SampleManager>();

        if (what == "object") Component.Destroy(first.gameObject);
        else Component.Destroy(first);

        Assert.False(SampleManager.HasInstance);
        spare.SetActive(true);
        // The waiting component takes the empty slot, so no new object is created for it.
        Assert.Same(waiting, SampleManager.Instance);
        Assert.True(SampleManager.HasInstance);
    }

    [Fact]
    public void A_duplicate_waking_up_removes_its_own_object_and_the_first_stays()
    {
        var first = new GameObject("first").AddComponent<SampleManager>();
        var dupObject = new GameObject("duplicate");
        var sibling = dupObject.AddComponent<Bystander>();
        // Adding to an active object wakes the component at once, so the duplicate has already
        // taken its object and the sibling down when the next line runs.
        var duplicate = dupObject.AddComponent<SampleManager>();

        Assert.False(dupObject.IsAlive);
        Assert.False(duplicate.IsAlive);
        Assert.False(sibling.IsAlive);
        Assert.Same(first, SampleManager.Instance);
        Assert.Equal(0, duplicate.awakeCalls);
        Assert.True(SampleManager.HasInstance);
    }

    [Fact]
    public void A_stand_in_made_by_asking_too_early_gives_way_to_the_one_its_scene_builds()
    {
        // This one is made on demand, and that is why it yields to a later component. In the
        // duplicate test the first one was added by hand, and there the first one stays.
        var standIn = SampleManager.Instance;

        var authored = new GameObject("authored").AddComponent<SampleManager>();

        Assert.True(authored.IsAlive);
        Assert.False(standIn.gameObject.IsAlive);
        Assert.Same(authored, SampleManager.Instance);
        Assert.Equal(1, CountOf<SampleManager>());
    }

    [Fact]
    public void Instance_read_while_a_scene_is_built_finds_the_scenes_component()
    {
        SampleManager seen = null;
        SceneManager.RegisterScene("SingletonBuild", () =>
        {
            new GameObject("authored").AddComponent<SampleManager>();
            seen = SampleManager.Instance;
        });

        SceneManager.LoadScene("SingletonBuild");

        Assert.Equal("authored", seen.gameObject.name);
        Assert.Equal(1, seen.awakeCalls);
        Assert.Same(seen, SampleManager.Instance);
        Assert.Equal(1, CountOf<SampleManager>());
    }

    [Fact]
    public void Destroy_of_a_component_that_is_not_registered_leaves_the_slot_alone()
    {
        var first = SampleManager.Instance;
        // Built with new and not through AddComponent, so it does not hold the slot. Destroying it
        // must not empty a slot that another component holds.
        var other = new SampleManager();
        other.Destroy();
        Assert.Same(first, SampleManager.Instance);
    }

    [Fact]
    public void Scene_singletons_empty_on_a_scene_change_and_kept_ones_survive()
    {
        SceneManager.RegisterScene("SingletonNext", () => new GameObject("next").AddComponent<SampleManager>());
        var scoped = SampleManager.Instance;
        var kept = KeptManager.Instance;

        SceneManager.LoadScene("SingletonNext");

        Assert.False(scoped.IsAlive);
        Assert.NotSame(scoped, SampleManager.Instance);
        Assert.Equal("next", SampleManager.Instance.gameObject.name);
        Assert.Same(kept, KeptManager.Instance);
        Assert.True(kept.IsAlive);

        // The home scene built again brings a second copy of the kept manager: it removes itself.
        SceneManager.RegisterScene("WithKept", () => new GameObject("again").AddComponent<KeptManager>());
        SceneManager.LoadScene("WithKept");
        Assert.Same(kept, KeptManager.Instance);
        // The lookup by name shows that the second copy's whole object went, not just its
        // component.
        Assert.Null(World.Find("again"));
    }
}
