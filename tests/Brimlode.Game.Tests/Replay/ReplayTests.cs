/*
 * Checks that a battle is determined by its chapter, seed and recorded inputs. AutoplayRunner
 * plays a battle, BattleRecorder.LastFinished then holds its recording, and ReplayRunner plays
 * that again; the replayable summary and the digest of the final state must agree. The last test
 * covers recordings that BattleRecording.Read turns down. The content root is global, so it is set
 * for each test and put back afterwards.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;

namespace Brimlode.Game.Tests.Replay;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the root that was set
    /// before the test.
    /// </summary>
    readonly string previousRoot = ContentLibrary.Root;
    readonly string folder = Directory.CreateTempSubdirectory("brimlode-replay").FullName;

    public ReplayTests() => ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);

    public void Dispose()
    {
        EngineLoop.Reset();
        ContentLibrary.Root = previousRoot;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 5)]
    [InlineData(4, 21)]
    [InlineData(7, 3)]
    [InlineData(10, 8)]
    [InlineData(13, 40)]
    [InlineData(17, 2)]
    [InlineData(21, 9)]
    [InlineData(25, 14)]
    [InlineData(30, 6)]
    public void A_recorded_bot_battle_replays_to_the_same_summary_and_final_state(int chapter, int seed)
    {
        var played = AutoplayRunner.Play(chapter, seed);
        // LastFinished is shared and replaced by the next battle, so it is read before anything
        // else is played.
        var recording = BattleRecorder.LastFinished;
        Assert.Equal(chapter, recording.chapter);
        Assert.Equal(played.Replayable, recording.summary);
        // Guards against an empty proof: a battle without a single shot would replay equally well
        // if inputs were ignored.
        Assert.Contains(recording.inputs, i => i.kind == BattleInputKind.Fire);

        // Through the file, as "--replay" reads it.
        string path = Path.Combine(folder, "battle.json");
        File.WriteAllText(path, recording.ToJson());
        var read = BattleRecording.Read(path, ContentVersion.Current, out string error);
        Assert.Null(error);

        var (replayed, digest) = ReplayRunner.Play(read);
        Assert.Equal(played.Replayable, replayed.Replayable);
        Assert.Equal(recording.digest, digest);
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(4, 21)]
    [InlineData(12, 5)]
    public void A_battle_plays_the_same_at_three_times_the_speed_and_its_recording_replays_at_normal_speed(int chapter, int seed)
    {
        var normal = AutoplayRunner.Play(chapter, seed);
        // Only the digest is kept here, because the fast battle below replaces LastFinished.
        string normalDigest = BattleRecorder.LastFinished.digest;
        var fast = AutoplayRunner.Play(chapter, seed, speed: 3);
        var fastRecording = BattleRecorder.LastFinished;

        Assert.Equal(normal.Replayable, fast.Replayable);
        Assert.Equal(normalDigest, fastRecording.digest);
        // No speed is passed on, so the inputs recorded at triple speed have to land on the same
        // moments of the battle at the normal one.
        var (replayed, digest) = ReplayRunner.Play(fastRecording);
        Assert.Equal(normal.Replayable, replayed.Replayable);
        Assert.Equal(normalDigest, digest);
    }

    [Theory]
    [InlineData("{\"format\":1,\"seed\":1,\"contentVersion\":\"other\",\"chapter\":1,\"profile\":\"{}\",\"inputs\":[]}", "other game content")]
    [InlineData("{\"format\":9,\"seed\":1,\"chapter\":1,\"profile\":\"{}\",\"inputs\":[]}", "not a battle recording this game can play")]
    [InlineData("not json", "is not a battle recording")]
    public void A_recording_that_cannot_be_played_here_is_refused_with_a_reason(string json, string reason)
    {
        string path = Path.Combine(folder, "bad.json");
        File.WriteAllText(path, json);
        // The second row has no contentVersion either, yet the reason expected is the one about
        // the format.
        Assert.Null(BattleRecording.Read(path, ContentVersion.Current, out string error));
        Assert.Contains(reason, error);
    }
}
