using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

/// <summary>A fresh engine, bus and store with the game's sounds registered and a device that records what it is asked to play.</summary>
public abstract class SoundTestBase : IDisposable
{
    protected readonly RecordingAudioDevice device = new();

    protected SoundTestBase()
    {
        EngineInstance.StartFresh();
        AudioOutput.Device = device;
        SoundBook.Clear();
        GameSounds.Register();
    }

    public void Dispose()
    {
        AudioOutput.Device = SilentAudioDevice.Instance;
        SoundBook.Clear();
    }
}
