using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Aim;

/// <summary>
/// Turns a press, drag and release above the hero into the volley's direction, drawing the dotted guide up to the
/// first obstacle. The keyboard aims too: left and right turn the aim, Enter or Space fire, Escape cancels; a pad's
/// stick or d-pad and its south button do the same through those keys.
/// </summary>
public sealed class TouchController : NSingleton<TouchController>
{
    public const float AimLength = 100f, DotSpacing = 0.4f, MarkerBack = 0.2f;
    /// <summary>Keyboard aim: how fast it turns and how flat it may go.</summary>
    public const float KeyTurnDegreesPerSecond = 60f, KeyMinAngle = 5f;

    public bool isTouch;
    public Vector2 direction;
    public GameObject shotGuide;
    public Transform hitPoint;
    public readonly List<Transform> listDot = new();
    public Transform startPointShot;
    public int maskObstacle = BattleLayers.ObstacleMask;
    public string clipTapShot = GameSounds.AimTap;
    public float edgeFire = 5f;
    public AudioSource audioSource;

    /// <summary>The aim follows the keyboard rather than the pointer.</summary>
    public bool isKeyAim;
    public float keyAngle = 90f;

    static bool Waiting => GameController.Instance.gameState == GameState.WaitingPlayerAttack;

    public override void Start() => HideGuide();

    // While the battle waits for an aim and nothing holds time, a pad's directions turn the aim, not the button ring.
    public override void OnEnable() => KeyboardFocus.ArrowsTakenElsewhere = ArrowsAim;

    public override void OnDisable()
    {
        if (KeyboardFocus.ArrowsTakenElsewhere == ArrowsAim) KeyboardFocus.ArrowsTakenElsewhere = null;
    }

    static readonly Func<bool> ArrowsAim = () => GameController.HasInstance && Waiting && !TimeStop.IsStopped;

    public override void Update()
    {
        // A continued battle is being played again up to where it was left: the player's hands wait.
        if (Replay.ResumePlayer.InProgress) return;
        if (Pointer.pressedThisFrame && !UIRoot.IsPointerOverUI) PointerDown();
        if (Pointer.releasedThisFrame && !isKeyAim) PointerUp();
        KeyboardAim();
    }

    void KeyboardAim()
    {
        // With the Tab ring up, the arrows and Enter press buttons instead of aiming.
        if (UIRoot.HasKeyboardFocus || KeyboardFocus.IsEngaged) return;
        if (Keyboard.WasPressed(Key.Escape)) CancelAim();
        int turn = (Keyboard.IsDown(Key.Left) ? 1 : 0) - (Keyboard.IsDown(Key.Right) ? 1 : 0);
        bool fire = Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Space);
        if ((turn != 0 || fire) && !isTouch && Waiting && !PlayerController.Instance.isDie) BeginKeyAim();
        if (!isKeyAim) return;
        keyAngle = Math.Clamp(keyAngle + turn * KeyTurnDegreesPerSecond * Time.deltaTime, KeyMinAngle, 180f - KeyMinAngle);
        if (fire)
        {
            ControlDirection();
            PointerUp();
        }
    }

    void BeginKeyAim()
    {
        isTouch = isKeyAim = true;
        keyAngle = direction == Vector2.Zero ? 90f : MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        ControlDirection();
    }

    public void PointerDown()
    {
        if (!Waiting) return;
        isTouch = true;
        isKeyAim = false;
        audioSource?.PlayOneShot(clipTapShot, 1f);
    }

    public void PointerUp()
    {
        if (direction == Vector2.Zero)
        {
            HideGuide();
            isTouch = isKeyAim = false;
            return;
        }
        if (!Waiting || !isTouch || PlayerController.Instance.isDie) return;
        HideGuide();
        isTouch = isKeyAim = false;
        GameController.Instance.WaitingPlayerAttackSuccess(direction);
    }

    /// <summary>Drops the aim in hand: the guide goes and the coming release fires nothing.</summary>
    public void CancelAim()
    {
        if (!isTouch) return;
        isTouch = isKeyAim = false;
        HideGuide();
    }

    public override void FixedUpdate()
    {
        if (Waiting) ControlDirection();
    }

    public void ControlDirection()
    {
        var player = PlayerController.Instance;
        if (!isTouch || player.isDie) return;
        Vector2 origin = player.playerBody != null ? player.playerBody.position : player.transform.position;
        float a = keyAngle * (MathF.PI / 180f);
        Vector2 p = isKeyAim ? origin + new Vector2(MathF.Cos(a), MathF.Sin(a)) : Camera2D.CanvasToWorld(Pointer.position);
        AimAt(origin, p);
    }

    /// <summary>Aims from <paramref name="origin"/> towards the world point <paramref name="p"/>: one ray cast, no allocation.</summary>
    public void AimAt(Vector2 origin, Vector2 p)
    {
        var player = PlayerController.Instance;
        float shotHeight = player.shotPoint != null ? player.shotPoint.position.Y : origin.Y;
        if (p.Y < shotHeight || p == origin) return;
        Vector2 ray = Vector2.Normalize(p - origin);
        // A ray that meets nothing aims at its own end.
        Vector2 h = Physics2D.Raycast(origin, ray, AimLength, maskObstacle, out var hit) ? hit.point : origin + ray * AimLength;
        if (startPointShot != null && h.Y < startPointShot.position.Y) h.Y = startPointShot.position.Y;
        if (h == origin) return;
        direction = Vector2.Normalize(h - origin);
        float angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        player.SetPlayerDirection(90f - angle);
        if (shotGuide != null) shotGuide.transform.rotation = angle;
        Vector2 m = h - MarkerBack * direction;
        if (hitPoint != null) hitPoint.position = m;
        int n = (int)(Vector2.Distance(origin, m) / DotSpacing);
        for (int i = 0; i < listDot.Count; i++)
        {
            var dot = listDot[i];
            if (i < n) dot.position = m - DotSpacing * (i + 1) * direction;
            dot.gameObject.SetActive(i < n);
        }
        ShowGuide(true);
    }

    void HideGuide() => ShowGuide(false);

    void ShowGuide(bool on)
    {
        shotGuide?.SetActive(on);
        hitPoint?.gameObject.SetActive(on);
    }
}
