/*
 * Checks the icon bursts that fly to the home counters and the short text notices, both created by
 * EffectUIController. Each test starts an effect, advances the engine by a set time and looks at
 * the controller's active children. Icons and notices share that one parent, so Icons() leaves out
 * children with a NoticeMessenger.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Tests.Shell;

public sealed class EffectUITests : ShellTestBase
{
    static EffectUIController Effects => EffectUIController.Instance;

    /// <summary>
    /// Only active children count, so an icon is taken as returned once it has been switched off or
    /// removed.
    /// </summary>
    static List<GameObject> Icons() => Effects.transform.Children.Select(t => t.gameObject)
        .Where(g => g.ActiveSelf && g.GetComponent<NoticeMessenger>() == null).ToList();

    /// <summary>
    /// Gem, gold and energy methods take no quantity, so their numbers are the burst sizes expected
    /// from them. A quantity of 0 is valid: no icon appears, but the callback must still come.
    /// </summary>
    public static TheoryData<string, int> Bursts => new()
    {
        { "keyOne", 0 }, { "keyOne", 3 }, { "keyTwo", 1 }, { "mystic", 2 }, { "gem", 10 }, { "gold", 10 }, { "energy", 5 },
    };

    static void Start(string kind, int quantity, Action done)
    {
        switch (kind)
        {
            case "keyOne": Effects.CreateKeyOneFx(quantity, done); break;
            case "keyTwo": Effects.CreateKeyTwoFx(quantity, done); break;
            case "mystic": Effects.CreateMysticStoneFx(quantity, done); break;
            case "gem": Effects.CreateGetGemFx(done); break;
            case "gold": Effects.CreateGetGoldFx(done); break;
            case "energy": Effects.CreateGetEnergyFx(done); break;
        }
    }

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_shows_its_icons_calls_back_after_a_second_and_returns_every_icon(string kind, int icons)
    {
        OpenHome();
        int called = 0;
        Start(kind, icons, () => called++);

        Assert.Equal(icons, Icons().Count);
        // The two checks sit on either side of the one second mark, at 0.95 and 1.05 seconds.
        EngineLoop.Advance(0.95f);
        Assert.Equal(0, called);
        EngineLoop.Advance(0.1f);
        Assert.Equal(1, called);
        Assert.Empty(Icons());
    }

    [Fact]
    public void The_icons_wait_half_a_second_near_the_centre_then_fly_to_their_counter()
    {
        OpenHome();
        var target = Effects.gemTargetPosition.rect.center;
        Effects.CreateGetGemFx(null);
        var icon = Icons()[0].GetComponent<UIRect>();

        EngineLoop.Advance(0.45f);
        Assert.True(Vector2.Distance(icon.rect.center, new Vector2(540, 960)) <= 1.5f * Camera2D.PixelsPerUnit);
        bool arrived = false;
        // Looks once per frame for up to 40 frames, about 0.67 seconds, because an icon may rest
        // on its target only briefly before it is returned, and one long advance could skip past
        // that.
        for (int i = 0; i < 40 && !arrived; i++)
        {
            if (Vector2.Distance(icon.rect.center, target) < 1f) arrived = true;
            EngineLoop.Step(1f / 60f);
        }
        Assert.True(arrived);
    }

    [Fact]
    public void A_second_notice_half_a_second_after_the_first_is_dropped_and_one_after_a_second_shows()
    {
        OpenHome();
        Effects.CreateNoticeMsg("first");
        EngineLoop.Advance(0.5f);
        // Comes 0.5 seconds after the first notice and is dropped, not queued. The third comes at
        // 1.05 seconds and is accepted.
        Effects.CreateNoticeMsg("second");
        Assert.Equal("first", Effects.currentNotice.label.text);

        EngineLoop.Advance(0.55f);
        Effects.CreateNoticeMsg("third");
        Assert.Equal("third", Effects.currentNotice.label.text);
        // The third notice takes the place of the first, so two are not stacked on screen.
        Assert.Single(Effects.transform.Children, t => t.gameObject.ActiveSelf);

        EngineLoop.Advance(NoticeMessenger.ShowSeconds + 0.1f);
        Assert.False(Effects.currentNotice.gameObject.ActiveSelf);
    }
}
