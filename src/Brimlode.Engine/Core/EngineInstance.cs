using System.Runtime.CompilerServices;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Input;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Engine.Timing;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Core;

/// <summary>
/// One running engine: its objects, loop, clock, scenes, timed sequences, tweens, input, store, devices and content.
/// The static faces (<see cref="World"/>, <see cref="Time"/>, <see cref="Prefs"/>…) act on the current engine, so
/// engines on different threads run side by side and never see each other. The current engine follows the flow of
/// work like an async local (an awaiting test finds its own engine after the await, on whatever thread), but is read
/// from a thread static that the flow keeps in step, so the hot paths pay no more than a field read. Work that never
/// chose one gets its own on first use. (Not named Engine: that is the namespace every file already sits in.)
/// </summary>
public sealed class EngineInstance
{
    [ThreadStatic] static EngineInstance current;
    // Raised whenever the flowing value changes on a thread, also when a thread picks up work of another flow.
    static readonly AsyncLocal<EngineInstance> flow = new(change => current = change.CurrentValue);
    static int slotCount;

    internal readonly World.State world = new();
    internal Time.State time = new();
    internal readonly EngineLoop.State loop = new();
    internal readonly SceneManager.State scenes = new();
    internal readonly CoroutineScheduler.State coroutines = new();
    internal readonly TweenRunner.State tweens = new();
    internal readonly Pointer.State pointer = new();
    internal readonly Keyboard.State keyboard = new();
    internal Gamepad.State gamepad = new();
    internal readonly Camera2D.State camera = new();
    internal readonly Renderer.State renderers = new();
    internal readonly ContentLibrary.State content = new();
    internal readonly SoundBook.State sounds = new();
    internal readonly PhysicsWorld.State physics;
    internal PreferenceStore prefs = new();
    internal IAudioDevice audioDevice = SilentAudioDevice.Instance;
    internal bool soundEffectsOn = true;
    internal TextMetrics.Measure measureText = TextMetrics.Estimate;
    internal Action<Exception> faultHandler;
    internal Action<LogLevel, string> logSink = Log.ConsoleSink;
    object[] locals = Array.Empty<object>();

    public EngineInstance() => physics = new PhysicsWorld.State(world);

    /// <summary>The calling thread's engine.</summary>
    public static EngineInstance Current => current ?? StartFresh();

    /// <summary>Makes a new engine the current one and returns it: a clean start for a test or a run.</summary>
    public static EngineInstance StartFresh()
    {
        var engine = new EngineInstance();
        flow.Value = engine;
        return engine;
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T Local<T>(int slot, Func<T> create) where T : class
    {
        var all = locals;
        // A slot only ever holds its own local's value, so no type check (which shared generic code pays dearly for).
        if ((uint)slot < (uint)all.Length && all[slot] is { } value) return Unsafe.As<T>(value);
        return MakeLocal(slot, create);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    T MakeLocal<T>(int slot, Func<T> create) where T : class
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        var value = create();
        locals[slot] = value;
        return value;
    }
}

/// <summary>
/// A value every engine keeps its own of, made on first use in that engine: how the game keeps what would
/// otherwise be a static (its managers' slots, event buses, random source) apart per engine.
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    readonly int slot = EngineInstance.NewSlot();
    readonly Func<T> create;

    public EngineLocal(Func<T> create) => this.create = create ?? throw new ArgumentNullException(nameof(create));

    /// <summary>The current engine's value.</summary>
    public T Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => EngineInstance.Current.Local(slot, create);
    }
}
