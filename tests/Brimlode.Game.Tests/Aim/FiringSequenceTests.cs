/*
 * Checks the timing of a volley, its ball counter, the first and last marks on its balls, and the
 * hero's walk to the returned ball. Each test works on its own BallField, which starts with one
 * ball in the roster. The volley tests fire, then advance the engine until player.isShoting drops,
 * and use the stop condition itself to watch game.listBallActive as balls appear.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Tests.Balls;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Aim;

public sealed class FiringSequenceTests : IDisposable
{
    readonly BallField field = new();
    public void Dispose() => field.Dispose();

    /// <summary>
    /// Steps of 5 ms are short beside the 150 ms between balls, so launch times can be checked to
    /// within two frames.
    /// </summary>
    const float Frame = 0.005f;

    [Fact]
    public void Three_balls_leave_half_a_second_after_the_release_then_every_fifteen_hundredths_counting_down()
    {
        var player = PlayerController.Instance;
        player.AddPlayerBall(BallType.Normal);
        player.AddPlayerBall(BallType.Normal);
        var game = field.game;
        var times = new List<float>();
        var counter = new List<string>();
        float start = Time.time;
        FireStraightUp();
        Assert.True(EngineLoop.AdvanceUntil(() =>
        {
            // Adds at most one entry per check, which is enough because balls leave many frames
            // apart.
            if (BallsFired(game) > times.Count)
            {
                times.Add(Time.time - start);
                counter.Add(player.ballCoutingTxt.text);
            }
            return !player.isShoting;
        }, 2f, Frame));
        Assert.Equal(3, times.Count);
        float[] expected = { 0.5f, 0.65f, 0.8f };
        for (int i = 0; i < 3; i++) Assert.InRange(times[i], expected[i], expected[i] + 2 * Frame);
        // The text is read once the ball is out, so it shows how many are still to come.
        Assert.Equal(new[] { "x2", "x1", "x0" }, counter);
        Assert.False(player.ballCoutingTxt.gameObject.activeSelfFlag);
    }

    int fired;
    readonly HashSet<Ball> seen = new();
    /// <summary>
    /// Counts the distinct balls seen so far, not those active now: the set keeps a ball from
    /// counting twice, and one that leaves the list still counts.
    /// </summary>
    int BallsFired(GameController game)
    {
        foreach (var b in game.listBallActive) if (seen.Add(b)) fired++;
        return fired;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_ball_is_marked_first_and_the_last_last_unless_the_roster_grew_meanwhile(bool grows)
    {
        var player = PlayerController.Instance;
        player.AddPlayerBall(BallType.Normal);
        var game = field.game;
        var balls = new List<Ball>();
        FireStraightUp();
        Assert.True(EngineLoop.AdvanceUntil(() =>
        {
            foreach (var b in game.listBallActive)
                if (!balls.Contains(b))
                {
                    balls.Add(b);
                    // Adds a ball once the first is out, so the second is no longer at the end of
                    // the roster.
                    if (grows && balls.Count == 1) player.AddPlayerBall(BallType.Normal);
                }
            return !player.isShoting;
        }, 2f, Frame));
        Assert.Equal(2, balls.Count);   // the roster's length is read once, when the volley starts
        Assert.True(balls[0].isFirstBall);
        Assert.False(balls[1].isFirstBall);
        // With a grown roster the volley still ends after two balls, but neither is marked last.
        Assert.Equal(!grows, balls[1].isLastBall);
        Assert.False(balls[0].isLastBall);
    }

    [Fact]
    public void The_hero_walks_once_to_where_the_first_ball_came_down()
    {
        var game = field.game;
        var player = PlayerController.Instance;
        player.transform.position = new Vector2(-1f, player.transform.position.Y);
        game.WaitingPlayerAttackSuccess(Vector2.Normalize(new Vector2(0.3f, 1f)));
        Assert.True(RunUntil(() => game.isReturnBall, 10f));
        // Read before the walk, so the hero is compared with the spot known when the first ball
        // returned.
        float x = game.returnBallPosition.X;
        Run(0.6f);
        Assert.Equal(x, player.transform.position.X, 3);
        Assert.True(player.isMoveToRecallBall);
    }
}
