using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class ViewHelperTests
{
    public ViewHelperTests()
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
    }

    [Fact]
    public void NRotation_turns_about_z_and_narrows_as_it_turns_about_x_and_y()
    {
        var spin = new GameObject("coin").AddComponent<NRotation>();
        spin.speedX = 0f;
        spin.speedY = 90f;
        spin.speedZ = 30f;
        EngineLoop.Advance(1f, 0.1f);
        Assert.Equal(30f, spin.transform.localRotation, 2);
        Assert.Equal(0f, spin.transform.localScale.X, 2);
        Assert.Equal(1f, spin.transform.localScale.Y, 4);
    }

    [Fact]
    public void Rotate_turns_edge_on_after_nine_tenths_of_a_second_and_keeps_its_start_angle()
    {
        var go = new GameObject("gem");
        go.transform.rotation = 15f;
        go.AddComponent<Rotate>();
        EngineLoop.Advance(0.9f, 0.1f);
        Assert.Equal(0f, go.transform.localScale.X, 2);
        Assert.Equal(15f, go.transform.rotation, 4);
    }

    [Fact]
    public void ShowAnim_pops_in_from_half_size_each_time_it_appears()
    {
        var go = new GameObject("popup");
        go.AddComponent<ShowAnim>();
        Assert.Equal(new Vector2(0.5f), go.transform.localScale);
        EngineLoop.Advance(0.4f);
        Assert.Equal(Vector2.One, go.transform.localScale);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new Vector2(0.5f), go.transform.localScale);
    }
}
