using BenchmarkDotNet.Attributes;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Stress;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Bench;

/// <summary>
/// One fixed step of a full battle (<see cref="FullBattle"/>: 60 monsters, 50 balls of every lasting kind, their hit
/// effects live) on chapter 1's arena, warm. Each operation is one engine frame of exactly one fixed step, so the
/// effects and floating texts the hits raise expire and go back to their pools as they do in play. The bar is 0 B
/// allocated per step.
/// </summary>
[MemoryDiagnoser]
public class BattleStepBench
{
    FullBattle stage;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        GameRandom.Seed(7);
        PlayerDataManager.Instance.playerData.currentChapterSelected = 1;
        SceneManager.RegisterScene(BattleScene.Name, BattleScene.Build);
        SceneManager.LoadScene(BattleScene.Name);
        EngineLoop.Advance(FullBattle.SettleSeconds);
        stage = new GameObject("FullBattle").AddComponent<FullBattle>();
        stage.Build();
        // Warm every pool the hits draw on: damage texts, flashes, bolts and lasers.
        for (int i = 0; i < 3000; i++) Step();
    }

    [Benchmark(Description = "one fixed step, full battle")]
    public void Step() => EngineLoop.Step(Time.fixedDeltaTime);

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
