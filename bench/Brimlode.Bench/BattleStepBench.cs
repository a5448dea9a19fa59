using BenchmarkDotNet.Attributes;
using Brimlode.Engine.Core;
using Brimlode.Game.Dev;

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
        BenchBattle.Open(seed: 7);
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
