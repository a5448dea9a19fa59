/*
 * Steps NLoadScene through engine frames to check that its bar follows the background load and
 * that the named scene is then built once and becomes active.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class NLoadSceneTests
{
    public NLoadSceneTests()
    {
        EngineInstance.StartFresh();
    }

    [Fact]
    public void Bar_fills_with_the_background_load_and_the_named_scene_opens()
    {
        int built = 0;
        SceneManager.RegisterScene("Game", () => built++, () => { }, () => { }, () => { });
        var go = new GameObject("Loader");
        // Holds back Awake until processImg and sceneName are set, so the loader does not wake
        // without them.
        World.BeginDeferAwake();
        var loader = go.AddComponent<NLoadScene>();
        var bar = go.AddComponent<Image>();
        bar.fillAmount = 0f;
        loader.processImg = bar;
        loader.sceneName = SceneName.Game;
        World.EndDeferAwake();

        var fills = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            fills.Add(bar.fillAmount);
        }

        // Started on the first frame; each later frame reads one more third before the bar updates.
        Assert.Equal(new[] { 1f / 3, 2f / 3, 1f }, fills.Skip(1).Take(3), new ToleranceComparer());
        // The scene is expected one frame after the bar has reached 1.
        EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        Assert.Equal(1, built);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
    }

    sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Floats within the tolerance can have different hashes of their own, so a constant one
        /// keeps the rule that equal items hash alike.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
