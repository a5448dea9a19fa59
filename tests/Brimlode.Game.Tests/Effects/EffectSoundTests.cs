/*
 * Listens to a running battle through a recording audio device and counts how often a clip was
 * played. The sound book and the output device are shared static state, so the constructor sets
 * them up and Dispose puts back a silent device and an empty book.
 */
using Brimlode.Engine.Audio;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Framework;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Effects.EffectField;

namespace Brimlode.Game.Tests.Effects;

/// <summary>The strikes are heard: each plays its own sound through the real battle objects.</summary>
public sealed class EffectSoundTests : IDisposable
{
    readonly EffectField field = new(3);
    readonly RecordingAudioDevice device = new();

    public EffectSoundTests()
    {
        // Emptied before registering, so entries left by another test cannot mix with the game's
        // own. The battle has already started by now, since field initialisers run before this
        // body.
        SoundBook.Clear();
        GameSounds.Register();
        AudioOutput.Device = device;
    }

    public void Dispose()
    {
        AudioOutput.Device = SilentAudioDevice.Instance;
        SoundBook.Clear();
        field.Dispose();
    }

    static EffectController Fx => EffectController.Instance;
    int Heard(string clip) => device.oneShots.Count(s => s.clip == clip);

    [Fact]
    public void A_laser_sounds_as_it_fires()
    {
        Fx.CreateLazerH(Cell(2, 1));
        Assert.Equal(1, Heard(GameSounds.LaserBeam));
    }

    [Fact]
    public void A_meteor_sounds_once_as_it_lands_not_while_it_falls()
    {
        Fx.CreateMeteor(Cell(2, 2));
        Run(Meteor.FallSeconds * 0.5f);
        Assert.Equal(0, Heard(GameSounds.MeteorImpact));
        Run(Meteor.Life);
        Assert.Equal(1, Heard(GameSounds.MeteorImpact));
    }

    [Fact]
    public void A_kill_pops()
    {
        field.Place((2, 2));
        // Damage equal to the monster's full hit points, just enough to kill it.
        Monsters[0].AttackDamage(Hp, TextType.NormalBall, false);
        Run(0.5f);
        Assert.Equal(1, Heard(GameSounds.KillPop));
    }
}
