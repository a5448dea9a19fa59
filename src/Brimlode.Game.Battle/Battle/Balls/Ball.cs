using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Balls;

/// <summary>
/// One ball of a volley. It is moved by hand on every fixed step with two short line casts: it bounces off walls
/// and monsters by mirror reflection, hands each monster it strikes to its hit logic, speeds up when a volley drags
/// on, and is recalled when it comes down across the return line or has flown for 30 seconds.
/// </summary>
public sealed partial class Ball : Component
{
    public const string BallTag = "Ball";
    public const float BallSpeed = 7f, FastSpeed = 21f, FastestSpeed = 35f;
    public const float FastAfter = 10f, FastestAfter = 20f, TimeUpAfter = 30f;
    /// <summary>The wall test looks a little further than the move so a ball never ends a step inside a wall.</summary>
    const float WallLookAhead = 1.2f;

    public readonly List<BallSkin> listBallSkin = new();
    public BallGroup ballGroup;
    public int baseDamage;
    public int maskObstacle = BattleLayers.ObstacleMask;
    public int maskWallObstacle = LayerMask.GetMask(BattleLayers.Wall);
    public string wallHit = GameSounds.BallWallTick, clipNormalBallTriggerEnemy = GameSounds.MonsterHit;
    public AudioSource audioSource;
    /// <summary>The part turned to face the flight; the skins hang under it.</summary>
    public Transform visual;
    public BallTrail trail;

    public BallType ballType = BallType.Normal;
    public bool isShot;
    public Vector2 direction, initDirection;
    public float speed = BallSpeed;
    public Enemy currentEnemyAttack;
    public bool canSplit = true, canCreateRocket = true;
    public float countTimeShot;
    public bool isFirstBall, isLastBall, isRecalling;

    public Vector2 Direction { get => direction; set => direction = value; }

    public void CreateBall(Vector2 d, BallType type, bool split)
    {
        isRecalling = isLastBall = isFirstBall = false;
        countTimeShot = 0;
        canCreateRocket = true;
        direction = initDirection = d;
        speed = BallSpeed;
        ballType = type;
        foreach (var skin in listBallSkin) skin.gameObject.SetActive(skin.ballType == type);
        isShot = true;
        canSplit = split;
        currentEnemyAttack = null;
        Face();
        trail?.Restart(type);
    }

    public void SetFirstBall() => isFirstBall = true;
    public void SetLastBall() => isLastBall = true;
    public void SetSplit(bool can) => canSplit = can;

    /// <summary>Begins the way back once.</summary>
    public void Recall(bool isTimeup)
    {
        if (isRecalling) return;
        isRecalling = true;
        GameController.Instance.RecallBall(this, isTimeup);
    }

    /// <summary>The return flight to the gathering point; the tween owns the ball's place from here.</summary>
    public void FlyTo(Vector2 target, float duration, Action onArrived)
    {
        isRecalling = true;
        transform.TweenMove(target, duration).OnComplete(onArrived);
    }

    public override void FixedUpdate()
    {
        if (isShot) Step(Time.fixedDeltaTime);
    }

    /// <summary>One fixed step of flight.</summary>
    public void Step(float dt)
    {
        if (countTimeShot >= FastAfter) speed = FastSpeed;
        if (countTimeShot >= FastestAfter) speed = FastestSpeed;
        if (countTimeShot >= TimeUpAfter) Recall(true);
        countTimeShot += dt;
        if (isRecalling) return;

        Vector2 p = transform.position;
        Vector2 s = direction * (dt * speed);
        // A ball made inside or touching a collider (a split child, a kill's ball) leaves it instead of striking it every step.
        bool blocked = Physics2D.Linecast(p, p + s, maskObstacle, out var obstacle, ignoreStartInside: true);
        bool nearWall = Physics2D.Linecast(p, p + WallLookAhead * s, maskWallObstacle, out var wall, ignoreStartInside: true);
        if (!blocked)
        {
            MoveTo(p, p + s);
            return;
        }
        Vector2 normal = obstacle.normal;
        if (obstacle.tag == Enemy.EnemyTag)
        {
            var enemy = obstacle.collider.GetComponent<Enemy>();
            if (ballType == BallType.Storm || (enemy != null && enemy.isHide))
            {
                // Storm balls strike each monster as they enter it and pass through; nobody strikes a hidden one.
                if (ballType == BallType.Storm && enemy != null && !enemy.isHide) Strike(enemy);
                if (!isShot) return;
                if (!nearWall)
                {
                    MoveTo(p, p + s);
                    return;
                }
                normal = wall.normal;
            }
            else
            {
                Strike(enemy);
                if (!isShot) return;   // a bomb or mystic ball is gone with its hit
            }
        }
        else audioSource?.PlayOneShot(wallHit, 0.5f);
        direction = Vector2.Reflect(direction, normal);
        Face();
    }

    void Strike(Enemy enemy)
    {
        if (enemy == null) return;
        currentEnemyAttack = enemy;
        TriggerEnemy();
    }

    void MoveTo(Vector2 from, Vector2 to)
    {
        float line = LevelController.Instance.returnLineY;
        if (direction.Y < 0 && from.Y > line && to.Y <= line)
        {
            // Coming down across the return line: gather from the crossing point. Balls rising through it on launch are ignored.
            float t = (from.Y - line) / (from.Y - to.Y);
            transform.position = Vector2.Lerp(from, to, t);
            Recall(false);
            return;
        }
        transform.position = to;
    }

    void Face()
    {
        if (visual != null && direction != Vector2.Zero) visual.localRotation = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
    }

    /// <summary>A ball touching a pickup collects it.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (isShot && !isRecalling && other.GetComponent<ItemCollection>() is { } pickup) pickup.Collect();
    }

    static readonly EngineLocal<int[]> inPlay = new(() => new int[1]);

    /// <summary>How many balls are out on the field now; cards that would cover it wait while any are.</summary>
    public static int InPlay => inPlay.Value[0];

    public override void OnEnable() => inPlay.Value[0]++;

    public override void OnDisable()
    {
        inPlay.Value[0]--;
        isShot = false;
        StopAllCoroutines();
        foreach (var skin in listBallSkin) skin.gameObject.SetActive(false);
    }
}
