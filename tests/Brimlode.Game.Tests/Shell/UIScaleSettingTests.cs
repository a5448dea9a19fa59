/*
 * Checks how the chosen interface size goes from Prefs through UIScaleSetting.Apply into the
 * global UIScale.Factor, as a percentage divided by 100. The constructor starts a fresh engine,
 * and Dispose replaces the store and resets the loop, because both are shared with other tests.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public class UIScaleSettingTests : IDisposable
{
    public UIScaleSettingTests()
    {
        EngineInstance.StartFresh();
    }

    public void Dispose()
    {
        Prefs.Current = new PreferenceStore();
        EngineLoop.Reset();
    }

    [Fact]
    public void A_fresh_device_reads_at_normal_size()
    {
        UIScaleSetting.Apply();
        Assert.Equal((100, 1f), (UIScaleSetting.Percent, UIScale.Factor));
    }

    [Fact]
    public void A_chosen_size_is_kept_on_disk_and_applied_at_the_next_start()
    {
        string dir = Path.Combine(Path.GetTempPath(), "brimlode-scale-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prefs.Current = new PreferenceStore(dir);
            UIScaleSetting.Set(135);
            Assert.Equal(1.35f, UIScale.Factor, 3);

            // Resetting the loop and opening a new store on the same directory plays a restart, so
            // 135 can come back only from disk.
            EngineLoop.Reset();
            Prefs.Current = new PreferenceStore(dir);
            UIScaleSetting.Apply();
            Assert.Equal((135, 1.35f), (UIScaleSetting.Percent, MathF.Round(UIScale.Factor, 3)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Bad values fall back to 100 and are not moved to the nearest step: 103 does not become 105,
    /// and 145, a multiple of five past the top size of 140, does not become 140.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData(103)]
    [InlineData(142)]
    [InlineData(145)]
    [InlineData(int.MaxValue)]
    public void A_stored_size_that_is_not_one_of_the_steps_reads_as_normal(int stored)
    {
        Prefs.SetInt(UIScaleSetting.Key, stored);
        UIScaleSetting.Apply();
        Assert.Equal((100, 1f), (UIScaleSetting.Percent, UIScale.Factor));
    }

    [Fact]
    public void A_stored_size_that_is_not_a_number_reads_as_normal()
    {
        Prefs.SetString(UIScaleSetting.Key, "huge");
        Assert.Equal(100, UIScaleSetting.Percent);
    }
}
