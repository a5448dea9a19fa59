/*
 * Builds one ball object for the battle's pool, wired up but with no skin showing yet. Build puts
 * the collider, kinematic body, sound source and trail on the root, and hangs one inactive skin
 * per BallType under a separate visual child. The references it stores on Ball, skin list
 * included, are how Ball reaches those parts.
 */
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Balls;

/// <summary>The pooled ball: a small trigger circle with a kinematic body (so pickups feel it), one skin per kind
/// under a turning visual, and its trail.</summary>
public static class BallTemplate
{
    public const float Radius = 0.13f;

    public static GameObject Build()
    {
        var go = new GameObject("Ball") { layer = BattleLayers.Ball, tag = Ball.BallTag };
        var circle = go.AddComponent<CircleCollider>();
        circle.radius = Radius;
        circle.isTrigger = true;
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        var visual = new GameObject("Visual");
        visual.transform.SetParent(go.transform, false);
        var ball = go.AddComponent<Ball>();
        ball.visual = visual.transform;
        ball.audioSource = go.AddComponent<AudioSource>();
        foreach (var type in Enum.GetValues<BallType>())
        {
            var skinObject = new GameObject("Skin" + type);
            skinObject.transform.SetParent(visual.transform, false);
            var look = skinObject.AddComponent<SpriteRenderer>();
            look.sprite = BattleLooks.BallSprite(type);
            // The sprite is 0.13 * 2.6 = 0.338 across while the collider is 0.26 across, so the
            // look reaches past the circle that touches things.
            look.size = new Vector2(Radius * 2.6f);
            look.sortingLayer = 15;
            var skin = skinObject.AddComponent<BallSkin>();
            skin.ballType = type;
            ball.listBallSkin.Add(skin);
            skinObject.SetActive(false);
        }
        var trail = go.AddComponent<BallTrail>();
        trail.sortingLayer = 14;
        ball.trail = trail;
        return go;
    }
}
