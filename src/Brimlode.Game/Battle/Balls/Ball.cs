/*
 * Each fixed step moves the ball by direction times speed, mirrors any overshoot back inside the
 * arena, and hands the ball to GameController once it falls to the return line. CreateBall resets
 * a ball for reuse, so the first and last marks must be set after it. Once isRecalled is true the
 * stepping stops, which leaves the position to the FlyTo tween until the next CreateBall.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Level;

namespace Brimlode.Game.Battle.Balls;

/// <summary>
/// One ball of a volley: flies straight at constant speed, bounces off the arena's walls and top, and is recalled
/// when it comes back down across the return line.
/// </summary>
public sealed class Ball : Component
{
    public const float StartSpeed = 7f;

    public BallType ballType = BallType.Normal;
    public Vector2 direction;
    public float speed = StartSpeed;
    public bool isFirstBall, isLastBall, canSplit, isRecalled;
    public SpriteRenderer body;

    public void CreateBall(Vector2 shotDirection, BallType type, bool allowSplit)
    {
        // A zero-length direction cannot be normalised, so it becomes straight up.
        direction = shotDirection.LengthSquared() > 0 ? Vector2.Normalize(shotDirection) : Vector2.UnitY;
        ballType = type;
        canSplit = allowSplit;
        speed = StartSpeed;
        isFirstBall = isLastBall = isRecalled = false;
        if (body != null) body.sprite = Art.BattleLooks.BallSprite(type);
    }

    public void SetFirstBall() => isFirstBall = true;
    public void SetLastBall() => isLastBall = true;

    public override void FixedUpdate()
    {
        if (isRecalled) return;
        var level = LevelController.Instance;
        Vector2 p = transform.position + direction * speed * Time.fixedDeltaTime;
        // The overshoot is reflected: with the wall at -2, a step to -2.1 ends at -1.9. Abs forces
        // the heading inward whatever its sign was, so the ball cannot flip back into the wall.
        if (p.X < level.arenaMinX) { p.X = 2 * level.arenaMinX - p.X; direction.X = MathF.Abs(direction.X); }
        if (p.X > level.arenaMaxX) { p.X = 2 * level.arenaMaxX - p.X; direction.X = -MathF.Abs(direction.X); }
        if (p.Y > level.arenaTop) { p.Y = 2 * level.arenaTop - p.Y; direction.Y = -MathF.Abs(direction.Y); }
        transform.position = p;
        // The downward test lets a ball shot from on or below the line climb away without being
        // recalled at once.
        if (direction.Y < 0 && p.Y <= level.returnLineY)
        {
            isRecalled = true;
            transform.position = new Vector2(p.X, level.returnLineY);
            GameController.Instance.RecallBall(this, false);
        }
    }

    /// <summary>The return flight to the gathering point.</summary>
    public void FlyTo(Vector2 target, float duration, Action onArrived)
    {
        isRecalled = true;
        transform.TweenMove(target, duration).OnComplete(onArrived);
    }
}
