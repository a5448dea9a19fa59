/*
 * Checks start-up with on-demand building of managers switched off, so a manager exists only after
 * GameApp.Boot, RunManagers.Wake or its own GetOrCreate has made it. The boot and stage tests
 * compare the living managers that survive scene changes with the names in RunManagers.All.
 * Dispose resets the engine loop after each test.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Startup;
using Brimlode.Game.Tests.Framework;

namespace Brimlode.Game.Tests.Shell;

/// <summary>The game as it starts for real: nothing is made on demand, so every manager comes from the boot list.</summary>
public sealed class BootWiringTests : IDisposable
{
    public BootWiringTests()
    {
        EngineInstance.StartFresh();
        Managers.BuildOnDemand = false;
        Prefs.Current = new PreferenceStore();
    }

    public void Dispose() => EngineLoop.Reset();

    static List<string> RunWideManagersAlive()
    {
        var all = new List<Component>();
        World.FindObjectsOfType(all);
        return all.Where(c => IsManager(c.GetType()) && World.SurvivesSceneChanges(c.gameObject))
            .Select(c => c.GetType().Name).ToList();
    }

    /// <summary>
    /// Climbs the base types because a manager derives from a closed form such as
    /// NSingleton&lt;PlayerDataManager&gt;, which equals typeof(NSingleton&lt;&gt;) only through
    /// its generic definition.
    /// </summary>
    static bool IsManager(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(NSingleton<>)) return true;
        return false;
    }

    [Fact]
    public void Boot_wakes_every_manager_of_the_list_and_the_run_keeps_exactly_those()
    {
        GameApp.Boot(new GameOptions { seed = 1 });
        // Through the splash and into the first battle, as a new player's run goes.
        EngineLoop.Advance(8f);

        // Sorting both sides ignores the wake order but keeps duplicates, so a manager alive twice
        // fails as surely as a missing one.
        Assert.Equal(RunManagers.All.Select(e => e.name).Order(), RunWideManagersAlive().Order());
        Assert.Equal(RunManagers.All.Count, RunManagers.All.Select(e => e.name).Distinct().Count());
        Assert.Empty(ProfileLinks.Unlinked());
    }

    [Theory]
    [InlineData(RunStage.Looks)]
    [InlineData(RunStage.Profile)]
    [InlineData(RunStage.Battle)]
    [InlineData(RunStage.Game)]
    public void A_stage_wakes_the_managers_it_needs_and_none_of_the_later_ones(RunStage stage)
    {
        RunManagers.Wake(stage);

        // The comparison relies on RunStage values ascending in the order the stages are reached.
        var expected = RunManagers.All.Where(e => e.neededFrom <= stage).Select(e => e.name);
        Assert.Equal(expected.Order(), RunWideManagersAlive().Order());
    }

    [Fact]
    public void A_manager_asked_for_before_anything_built_it_is_an_error_that_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => PlayerDataManager.Instance);

        Assert.Contains(nameof(PlayerDataManager), error.Message);
        Assert.False(PlayerDataManager.HasInstance);
    }

    [Fact]
    public void GetOrCreate_makes_the_one_and_then_finds_it()
    {
        // GetOrCreate builds even with BuildOnDemand off; one Awake call across the three lookups
        // shows that only one was built.
        var made = SampleManager.GetOrCreate();

        Assert.Same(made, SampleManager.GetOrCreate());
        Assert.Same(made, SampleManager.Instance);
        Assert.Equal(1, made.awakeCalls);
    }
}
