/*
 * Places circles of radius 0.5 on the x axis, runs the engine loop and compares the lines that
 * their TriggerRecorder components write to one shared list. A pair counts when the circles
 * overlap, at least one is a trigger and at least one has a body. The order of lines is checked
 * too: the object made first is told first, so the order of the Make calls matters.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

public class TriggerContactTests
{
    readonly List<string> log = new();

    public TriggerContactTests() => EngineInstance.StartFresh();

    Collider Make(string name, float x, bool trigger, bool body, bool kinematic = false)
    {
        var c = PhysicsScene.Circle(name, x, 0, 0.5f, trigger: trigger);
        c.AddComponent<TriggerRecorder>().log = log;
        if (body) c.AddComponent<Rigidbody2D>().isKinematic = kinematic;
        return c;
    }

    [Theory]
    //          A trigger  A body  B trigger  B body  B kinematic  events expected
    [InlineData(true,      false,  false,     true,   false,       true)]
    [InlineData(true,      false,  false,     true,   true,        true)]    // kinematic bodies count
    [InlineData(true,      true,   true,      true,   false,       true)]    // two triggers: still one pair
    [InlineData(true,      false,  false,     false,  false,       false)]   // no body on either side
    [InlineData(false,     false,  false,     true,   false,       false)]   // no trigger on either side
    public void Overlapping_pairs_enter_once_when_a_trigger_meets_a_body(bool aTrigger, bool aBody, bool bTrigger, bool bBody,
        bool bKinematic, bool expected)
    {
        Make("a", 0, aTrigger, aBody);
        // Centres 0.6 apart are closer than the radii's sum of 1, so the circles overlap from the
        // start.
        Make("b", 0.6f, bTrigger, bBody, bKinematic);

        // This spans several fixed steps, so an enter repeated on each step would show up in the
        // log.
        EngineLoop.Advance(0.2f);

        string[] want = expected ? new[] { "a enter:b", "b enter:a" } : Array.Empty<string>();
        Assert.Equal(want, log);
    }

    [Fact]
    public void A_moving_ball_enters_and_leaves_a_zone_over_stepped_time()
    {
        Make("zone", 0, trigger: true, body: false);
        var ball = Make("ball", -2, trigger: false, body: true);
        // At 5 units a second the ball goes from -2 to about 3 in the 60 frames. It touches the
        // zone near x = -1 and leaves it near x = 1.
        ball.GetComponent<Rigidbody2D>().velocity = new Vector2(5, 0);
        var seenInside = new List<float>();

        for (int frame = 0; frame < 60; frame++)
        {
            EngineLoop.Step(1f / 60f);
            // Two lines mean that both enters have come and no exit has, so these are the
            // positions while the contact is open.
            if (log.Count == 2) seenInside.Add(ball.transform.position.X);
        }

        Assert.Equal(new[] { "zone enter:ball", "ball enter:zone", "zone exit:ball", "ball exit:zone" }, log);
        Assert.All(seenInside, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(0, PhysicsWorld.ContactCount);
    }

    [Theory]
    [InlineData("destroy", new[] { "zone exit:ball" })]
    [InlineData("disable collider", new[] { "zone exit:ball", "ball exit:zone" })]   // the ball's other components still hear it
    [InlineData("deactivate", new[] { "zone exit:ball" })]
    [InlineData("remove body", new[] { "zone exit:ball", "ball exit:zone" })]
    [InlineData("move away", new[] { "zone exit:ball", "ball exit:zone" })]
    public void Contacts_end_with_an_exit_however_the_pair_parts(string how, string[] expected)
    {
        Make("zone", 0, trigger: true, body: false);
        var ball = Make("ball", 0.2f, trigger: false, body: true);
        EngineLoop.Advance(0.1f);
        // Drops the enter lines, so that only what follows the parting is compared.
        log.Clear();

        switch (how)
        {
            case "destroy": World.Destroy(ball.gameObject); break;
            case "disable collider": ball.enabled = false; break;
            case "deactivate": ball.gameObject.SetActive(false); break;
            // The circles still overlap here, but with no body left the pair no longer counts.
            case "remove body": World.Destroy(ball.GetComponent<Rigidbody2D>()); break;
            default: ball.transform.position = new Vector2(10, 0); break;
        }
        EngineLoop.Advance(0.1f);

        Assert.Equal(expected, log);
    }
}
