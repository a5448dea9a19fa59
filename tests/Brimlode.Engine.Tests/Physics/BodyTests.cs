using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

public class BodyTests
{
    public BodyTests() => EngineInstance.StartFresh();

    [Theory]
    //          kinematic timeScale gravityY  expected x, y after one second
    [InlineData(false,    1f,       0f,       2f, -1f)]
    [InlineData(true,     1f,       0f,       0f, 0f)]    // moved only by game code
    [InlineData(false,    0f,       0f,       0f, 0f)]    // paused: no fixed steps
    [InlineData(false,    1f,      -10f,      2f, -6.1f)]  // fifty steps of semi-implicit gravity
    public void Bodies_move_by_velocity_each_fixed_step(bool kinematic, float timeScale, float gravityY, float x, float y)
    {
        PhysicsWorld.gravity = new Vector2(0, gravityY);
        var go = new GameObject("ball");
        var body = go.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(2, -1);
        body.isKinematic = kinematic;
        Time.timeScale = timeScale;

        EngineLoop.Advance(1f);

        Assert.Equal(x, go.transform.position.X, 1e-3f);
        Assert.Equal(y, go.transform.position.Y, 1e-3f);
    }
}
