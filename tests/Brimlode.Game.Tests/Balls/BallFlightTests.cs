/*
 * Checks how balls fly, bounce, strike, speed up and return, in an arena where the test places its
 * own monsters. A test launches balls through BallField, then either steps a ball by hand, to look
 * at single steps, or runs the engine for a stretch of game time, to follow the recall and the
 * pool. Strikes are read from the hit points monsters have lost, with the player's attack set
 * first so that one strike has a known size.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Player;
using static Brimlode.Game.Tests.Balls.BallField;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Balls;

/// <summary>
/// One test reads the thread's allocation counter, so the whole class runs apart from the parallel
/// tests.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class BallFlightTests : IDisposable
{
    /// <summary>
    /// A new battle for each test, since xUnit creates the class anew each time; disposing it ends
    /// the fixture too.
    /// </summary>
    readonly BallField field = new();
    public void Dispose() => field.Dispose();

    /// <summary>
    /// A reflection flips one component: x at a side face, y at a top or bottom face. Launch
    /// normalises the directions. The starts are offset so the ball meets the intended face: from
    /// (−0.1, −1) along (0.28, 0.96) it reaches y −0.25 at x of about 0.12, within the monster's
    /// ±0.25.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Bounces => new()
    {
        // obstacle, start x, y, direction x, y, expected direction x, y
        { "left wall", -1.0f, 0f, -1f, 1f, 1f, 1f },
        { "right wall", 1.0f, 0f, 1f, 1f, -1f, 1f },
        { "top wall", 0f, 1.0f, 0.6f, 0.8f, 0.6f, -0.8f },
        { "monster from below", -0.1f, -1f, 0.28f, 0.96f, 0.28f, -0.96f },
        { "monster from the side", -1f, -0.1f, 0.96f, 0.28f, -0.96f, 0.28f },
        { "monster from above", 0.1f, 1f, -0.28f, -0.96f, -0.28f, 0.96f },
    };

    [Theory]
    [MemberData(nameof(Bounces))]
    public void A_ball_reflects_about_the_surface_it_meets_and_does_not_advance_in_that_step(string obstacle, float x, float y, float dx, float dy, float ex, float ey)
    {
        // The obstacle's name decides whether a monster is needed; the walls are already in the
        // arena.
        if (obstacle.StartsWith("monster")) PlaceMonster(Vector2.Zero);
        var ball = Launch(new Vector2(x, y), new Vector2(dx, dy));
        Vector2 before = default;
        int steps = 0;
        for (; steps < 500; steps++)
        {
            // Taken anew before every step, so that after the loop it holds the position from just
            // before the turn.
            before = ball.transform.position;
            var d = ball.direction;
            ball.Step(Time.fixedDeltaTime);
            if (Vector2.Distance(d, ball.direction) > 1e-4f) break;
        }
        Assert.True(steps < 500, obstacle + " was never met");
        AssertNear(Vector2.Normalize(new Vector2(ex, ey)), ball.direction);
        Assert.Equal(before, (Vector2)ball.transform.position);
    }

    [Fact]
    public void A_ball_sent_into_a_corner_comes_back_the_way_it_went()
    {
        var level = Level;
        var corner = new Vector2(level.arenaMinX, level.arenaTop);
        var d = Vector2.Normalize(new Vector2(-1, 1));
        // Starts 0.6 away on the diagonal, heading straight at the corner.
        var ball = Launch(corner - d * 0.6f, d);
        Assert.True(StepUntilTurned(ball) > 0);
        // Each wall flips one component, so it takes two turns to get from (−1, 1) to (1, −1).
        Assert.True(StepUntilTurned(ball) > 0);
        AssertNear(-d, ball.direction);
        Assert.InRange(ball.transform.position.X, level.arenaMinX, level.arenaMaxX);
        Assert.InRange(ball.transform.position.Y, level.returnLineY, level.arenaTop);
    }

    [Fact]
    public void A_ball_launched_straight_up_comes_back_down_the_same_line_and_is_recalled_at_the_return_line()
    {
        var game = field.game;
        // Starts just above the return line going up, so it has to travel to the top wall and back
        // before it is recalled.
        var ball = Launch(new Vector2(0.1f, Level.returnLineY + 0.1f), Vector2.UnitY);
        Assert.True(RunUntil(() => ball.isRecalling, 5f), "the ball never came back");
        Assert.Equal(new Vector2(0, -1), ball.direction);
        Assert.True(game.isReturnBall);
        // The return position is where the ball came down, on the line itself.
        AssertNear(new Vector2(0.1f, Level.returnLineY), game.returnBallPosition);
        // Recalling takes some time: the ball stays active at first, then is switched off and
        // leaves the active list.
        Assert.True(RunUntil(() => !ball.gameObject.activeSelfFlag, 0.5f), "the recalled ball never went back to the pool");
        Assert.DoesNotContain(ball, game.listBallActive);
    }

    /// <summary>
    /// The rows sit 0.1 s either side of the changes at 10, 20 and 30 s. The level flight never
    /// reaches the return line, so time alone can bring the ball back.
    /// </summary>
    [Theory]
    [InlineData(9.9f, Ball.BallSpeed, false)]
    [InlineData(10.1f, Ball.FastSpeed, false)]
    [InlineData(19.9f, Ball.FastSpeed, false)]
    [InlineData(20.1f, Ball.FastestSpeed, false)]
    [InlineData(29.9f, Ball.FastestSpeed, false)]
    [InlineData(30.1f, Ball.FastestSpeed, true)]
    public void A_ball_that_never_comes_down_speeds_up_and_is_recalled_after_thirty_seconds(float seconds, float speed, bool recalled)
    {
        // Side to side between the walls for ever.
        var ball = Launch(new Vector2(0, 0), Vector2.UnitX);
        Run(seconds);
        Assert.Equal(speed, ball.speed);
        Assert.Equal(recalled, ball.isRecalling);
        Assert.Equal(recalled, field.game.isReturnBall);
        // A ball recalled by time returns to the hero's height, not to the return line as one that
        // comes down does.
        if (recalled) Assert.Equal(PlayerHeroY(), field.game.returnBallPosition.Y, 3);
    }

    static float PlayerHeroY() => Brimlode.Game.Battle.Player.PlayerController.Instance.transform.position.Y;

    [Fact]
    public void The_same_distance_is_flown_whatever_the_frame_rate()
    {
        var slow = Launch(new Vector2(-0.5f, -1f), Vector2.UnitY);
        EngineLoop.Advance(0.4f, 1f / 20f);
        // Read before the second launch, because the slow ball goes on flying while the engine
        // advances for the fast one.
        float slowY = slow.transform.position.Y;
        var fast = Launch(new Vector2(-0.5f, -1f), Vector2.UnitY);
        EngineLoop.Advance(0.4f, 1f / 144f);
        Assert.Equal(slowY, fast.transform.position.Y, 2);
    }

    [Fact]
    public void A_storm_ball_passes_through_every_monster_striking_each_once_and_bounces_only_off_walls()
    {
        Brimlode.Game.Battle.Player.PlayerController.Instance.playerStat.atk = 10;
        var low = PlaceMonster(new Vector2(0, -0.6f));
        var high = PlaceMonster(new Vector2(0, 0.6f));
        // Flying up the middle takes it through both monsters, the upper one ending at y 0.85.
        var ball = Launch(new Vector2(0, -1.5f), Vector2.UnitY, BallType.Storm);
        while (ball.transform.position.Y < 1.2f) ball.Step(Time.fixedDeltaTime);
        Assert.Equal(Vector2.UnitY, ball.direction);
        // One strike of a storm ball is 5 × attack.
        Assert.Equal(50, low.maxHP - low.currentHP);
        // Exactly 50 means a single strike, although the ball overlaps the monster for several
        // steps.
        Assert.Equal(50, high.maxHP - high.currentHP);
        // The next thing to turn it is the top wall.
        Assert.True(StepUntilTurned(ball) > 0);
        Assert.Equal(-Vector2.UnitY, ball.direction);
    }

    [Fact]
    public void A_ball_passes_through_a_hidden_monster_without_striking_it()
    {
        var ghost = PlaceMonster(Vector2.Zero);
        ghost.isHide = true;
        var ball = Launch(new Vector2(0, -1f), Vector2.UnitY);
        while (ball.transform.position.Y < 1f) ball.Step(Time.fixedDeltaTime);
        Assert.Equal(Vector2.UnitY, ball.direction);
        Assert.Equal(ghost.maxHP, ghost.currentHP);
    }

    [Fact]
    public void A_ball_made_inside_a_monster_leaves_it_instead_of_striking_it_every_step()
    {
        var monster = PlaceMonster(Vector2.Zero);
        var ball = Launch(Vector2.Zero, new Vector2(0.3f, 1f), BallType.Normal, split: false);
        // The step limit keeps the loop from running for ever if the ball gets stuck.
        for (int i = 0; i < 50 && ball.transform.position.Y < 0.8f; i++) ball.Step(Time.fixedDeltaTime);
        Assert.True(ball.transform.position.Y >= 0.8f, "the ball never left the monster");
        // Starting inside costs the monster nothing, unlike starting on its face, which counts as
        // a strike.
        Assert.Equal(monster.maxHP, monster.currentHP);
        AssertNear(Vector2.Normalize(new Vector2(0.3f, 1f)), ball.direction);
    }

    [Fact]
    public void Balls_bouncing_among_monsters_allocate_nothing_per_step_once_warm()
    {
        // An attack of 1 against 50,000 hit points keeps the monsters far from dying during a
        // volley.
        PlayerController.Instance.playerStat.atk = 1;
        // A closed arena: the balls bounce off a floor instead of being recalled, so only flight and hits are measured.
        var floor = new GameObject("Floor") { layer = BattleLayers.Wall, tag = "Wall" };
        // With a height of 1 the floor's top is at y −1.9, and its width of 6 reaches past both
        // side walls.
        floor.transform.position = new Vector2(0, -2.4f);
        floor.AddComponent<Brimlode.Engine.Physics.BoxCollider>().size = new Vector2(6f, 1f);
        // Moved far below the floor, so no ball can get down to it.
        Level.returnLineY = -1000f;
        var monsters = new List<Brimlode.Game.Battle.Enemies.Enemy>();
        // Two staggered rows, at y 0.6 and 1.3, with x from −1.2 to 1.3.
        for (int i = 0; i < 6; i++) monsters.Add(PlaceMonster(new Vector2(-1.2f + i * 0.5f, 0.6f + (i % 2) * 0.7f), hp: 50_000));
        var balls = new List<Ball>();
        for (int i = 0; i < 10; i++) balls.Add(Launch(Vector2.Zero, Vector2.UnitY));
        // The same volley three times: the first warms the pools and the number texts, the second the sums its
        // hits merge into with the first's last numbers (still showing as it starts), the third must make nothing.
        void Volley()
        {
            // Hit points and combo go back to their start so that the volleys repeat each other;
            // otherwise the third could meet something the first two had not warmed.
            foreach (var m in monsters) m.currentHP = m.maxHP;
            Brimlode.Game.Battle.ComboController.Instance.ResetCombo();
            for (int i = 0; i < balls.Count; i++)
            {
                // The same ten balls are placed and set up again rather than launched anew, spread
                // from x −1.3 to 1.22 with a growing slant.
                balls[i].transform.position = new Vector2(-1.3f + i * 0.28f, -1.5f);
                balls[i].CreateBall(Vector2.Normalize(new Vector2(0.3f + i * 0.1f, 1f)), BallType.Normal, false);
            }
            for (int k = 0; k < 150; k++)
            {
                foreach (var ball in balls) ball.Step(Time.fixedDeltaTime);
                EngineLoop.Step(Time.fixedDeltaTime);
            }
        }
        Volley();
        Volley();
        // The counter covers this thread and only grows, so a garbage collection cannot hide an
        // allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Volley();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without a hit the zero above would prove nothing about striking.
        Assert.True(monsters.Any(m => m.currentHP < m.maxHP), "no ball struck a monster");
    }

    [Fact]
    public void A_ball_made_touching_a_monster_strikes_it_once_then_flies_off()
    {
        // The fixture's monster is 0.5 × 0.5: its bottom face is at y −0.25. The ball starts on it, heading in.
        var monster = PlaceMonster(Vector2.Zero, hp: 1000);
        PlayerController.Instance.playerStat.atk = 10;
        var ball = Launch(new Vector2(0.1f, -0.25f), new Vector2(0.2f, 1f), BallType.Normal, split: false);
        for (int i = 0; i < 60; i++) ball.Step(Time.fixedDeltaTime);
        // Sixty steps and one strike of 10: the ball does not hit again while it is still close.
        Assert.Equal(1000 - 10, monster.currentHP);
        Assert.True(ball.direction.Y < 0, "the ball did not bounce off the monster it touched");
        // That is 0.35 below the face it started on.
        Assert.True(ball.transform.position.Y < -0.6f, "the ball stayed against the monster");
    }

    [Fact]
    public void A_ball_leaving_the_pool_shows_only_its_own_skin()
    {
        var ball = Launch(Vector2.Zero, Vector2.UnitY, BallType.Fire);
        Assert.Equal(new[] { BallType.Fire }, ball.listBallSkin.Where(s => s.gameObject.activeSelfFlag).Select(s => s.ballType));
        // Switching the ball off has to switch off its skin's own flag too, or a reused ball could
        // show the old skin beside the new one.
        ball.gameObject.SetActive(false);
        Assert.DoesNotContain(ball.listBallSkin, s => s.gameObject.activeSelfFlag);
    }
}
