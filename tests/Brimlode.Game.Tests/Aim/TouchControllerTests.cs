/*
 * Checks aiming and firing by pointer and keyboard, and the dotted guide that shows the shot. Some
 * tests run whole frames through Frame and Keys; others call AimAt and PointerUp directly, and set
 * isTouch themselves where the touch state matters, because no press has done so. The outcome is
 * read from the controller's direction, marker and dots, and from the game state, which turns to
 * PlayerAttack when a shot is fired.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Aim;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Tests.Balls;
using static Brimlode.Game.Tests.Balls.BallField;

namespace Brimlode.Game.Tests.Aim;

/// <summary>
/// The allocation test below needs this collection, which keeps other tests from running beside it.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class TouchControllerTests : IDisposable
{
    readonly BallField field = new();
    public void Dispose()
    {
        // Some tests end with a key still fed as down, such as Enter, so input is reset along with
        // the field.
        Pointer.Reset();
        Keyboard.Reset();
        field.Dispose();
    }

    static TouchController Touch => TouchController.Instance;
    static Vector2 Origin => PlayerController.Instance.playerBody.position;

    /// <summary>One frame with the pointer at a world point.</summary>
    static void Frame(Vector2 world, bool down)
    {
        Pointer.Feed(Camera2D.WorldToCanvas(world), down);
        EngineLoop.Step(1f / 60f);
    }

    /// <summary>
    /// Feeds every key, so those not listed are released. The first frame sees the key changes,
    /// BeginFrame clears them, and the rest of the time passes with the keys simply held. At 1/60 s
    /// nothing remains after that first frame.
    /// </summary>
    static void Keys(float seconds, params Key[] held)
    {
        foreach (var k in Enum.GetValues<Key>()) Keyboard.Feed(k, held.Contains(k));
        EngineLoop.Step(1f / 60f);
        Keyboard.BeginFrame();
        EngineLoop.Advance(seconds - 1f / 60f);
    }

    [Fact]
    public void Following_the_pointer_redraws_the_guide_without_allocating()
    {
        Touch.isTouch = true;
        var origin = Origin;
        // A warm-up, so that one-time costs such as compiling the method on first use stay out of
        // the measured loop. The sine keeps changing the aim.
        for (int i = 0; i < 100; i++) Touch.AimAt(origin, origin + new Vector2(MathF.Sin(i * 0.1f), 1f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Touch.AimAt(origin, origin + new Vector2(MathF.Sin(i * 0.1f), 1f));
        // Must come before the Count below, whose LINQ call allocates.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Touch.listDot.Count(d => d.gameObject.activeSelfFlag) > 0);
    }

    [Fact]
    public void A_press_drag_and_release_fires_the_volley_along_the_aim()
    {
        var target = new Vector2(0.8f, 1f);
        Frame(target, true);
        Frame(target, true);
        Assert.True(Touch.shotGuide.activeSelfFlag);
        Frame(target, false);
        Assert.Equal(GameState.PlayerAttack, field.game.gameState);
        AssertNear(Vector2.Normalize(target - Origin), PlayerController.Instance.currentShotDirection);
        Assert.False(Touch.shotGuide.activeSelfFlag);
        Assert.False(Touch.isTouch);
    }

    [Fact]
    public void The_guide_runs_back_from_the_marker_in_dots_point_four_apart_up_to_the_first_obstacle()
    {
        Touch.isTouch = true;
        var level = Level;
        Touch.AimAt(Origin, new Vector2(Origin.X, Origin.Y + 1));
        var h = new Vector2(Origin.X, level.arenaTop);
        var m = h - new Vector2(0, TouchController.MarkerBack);
        AssertNear(m, Touch.hitPoint.position);
        // The cast drops the fraction, so a last gap shorter than the spacing gets no dot.
        int n = (int)(Vector2.Distance(Origin, m) / TouchController.DotSpacing);
        var shown = Touch.listDot.Where(d => d.gameObject.activeSelfFlag).ToList();
        Assert.Equal(n, shown.Count);
        // The first dot lies 0.4 below the marker, not on it, and the rest follow towards the
        // player.
        for (int i = 0; i < n; i++) AssertNear(m - new Vector2(0, 0.4f * (i + 1)), shown[i].position);
    }

    [Fact]
    public void Dragging_below_the_shot_height_keeps_the_aim_and_the_guide_as_they_were()
    {
        Touch.isTouch = true;
        Touch.AimAt(Origin, Origin + new Vector2(0.5f, 1));
        var aim = Touch.direction;
        var marker = Touch.hitPoint.position;
        // This point is half a unit below the origin, so AimAt must leave the earlier aim in
        // place.
        Touch.AimAt(Origin, Origin + new Vector2(1, -0.5f));
        Assert.Equal(aim, Touch.direction);
        Assert.Equal(marker, Touch.hitPoint.position);
    }

    [Fact]
    public void Aiming_low_at_a_side_wall_gives_the_steeper_shot_through_the_raised_point()
    {
        var level = Level;
        Touch.AimAt(Origin, Origin + new Vector2(-5, 0.3f));
        // The pointer is only 0.3 above the origin, so the expected shot runs through the wall at
        // the height of startPointShot instead of through the pointer.
        var raised = new Vector2(level.arenaMinX, Touch.startPointShot.position.Y);
        AssertNear(Vector2.Normalize(raised - Origin), Touch.direction);
    }

    [Fact]
    public void A_ray_that_meets_nothing_aims_at_its_own_end()
    {
        // An empty mask matches no layer, so the ray runs its full AimLength and there is room for
        // every dot.
        Touch.maskObstacle = 0;
        var ray = Vector2.Normalize(new Vector2(0.3f, 1));
        Touch.AimAt(Origin, Origin + ray);
        AssertNear(ray, Touch.direction);
        AssertNear(Origin + ray * (TouchController.AimLength - TouchController.MarkerBack), Touch.hitPoint.position, 1e-2f);
        Assert.All(Touch.listDot, d => Assert.True(d.gameObject.activeSelfFlag));
    }

    [Fact]
    public void A_release_while_the_monsters_move_does_nothing()
    {
        Touch.isTouch = true;
        Touch.AimAt(Origin, Origin + Vector2.UnitY);
        // The aim is valid here, so only the game state can hold the shot back. The touch also
        // stays on.
        field.game.gameState = GameState.Move;
        Touch.PointerUp();
        Assert.Equal(GameState.Move, field.game.gameState);
        Assert.True(Touch.isTouch);
    }

    [Fact]
    public void A_release_with_no_aim_ever_taken_only_hides_the_guide()
    {
        // No AimAt call precedes the release, so there is no direction to fire along.
        Touch.isTouch = true;
        Touch.PointerUp();
        Assert.False(Touch.isTouch);
        Assert.Equal(GameState.WaitingPlayerAttack, field.game.gameState);
    }

    [Fact]
    public void The_keyboard_turns_the_aim_and_fires()
    {
        // Half a second at 60° a second turns the aim by 30°, to about 120°; the range allows for
        // whole frames.
        Keys(0.5f, Key.Left);
        Assert.True(Touch.isKeyAim);
        float angle = MathF.Atan2(Touch.direction.Y, Touch.direction.X) * 180f / MathF.PI;
        Assert.InRange(angle, 115f, 122f);   // 90° turned left at 60° a second
        Keys(1f / 60f, Key.Enter);
        Assert.Equal(GameState.PlayerAttack, field.game.gameState);
        AssertNear(Touch.direction, PlayerController.Instance.currentShotDirection);
    }

    [Fact]
    public void Escape_cancels_an_aim_and_the_release_after_it_fires_nothing()
    {
        var target = new Vector2(0.5f, 1f);
        Frame(target, true);
        Frame(target, true);
        // Keys does not feed the pointer, so the button is still down here and its release in the
        // next frame must find the aim cancelled.
        Keys(1f / 60f, Key.Escape);
        Assert.False(Touch.shotGuide.activeSelfFlag);
        Frame(target, false);
        Assert.Equal(GameState.WaitingPlayerAttack, field.game.gameState);
    }
}
