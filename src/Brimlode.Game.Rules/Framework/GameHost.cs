using Brimlode.Engine.Core;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Services.Ads;

namespace Brimlode.Game.Framework;

/// <summary>The switches this run was started with, as the rules read them (the ads mode, the server's address).</summary>
public interface IRunSwitches
{
    bool Has(string key);
    string Get(string key, string defaultValue = null);
    int GetInt(string key, int defaultValue = 0);
}

/// <summary>
/// What the rules ask of the screens around them: the run's switches, a notice, a granted reward's tile in the
/// shared reward popup, and the screen a video plays on. The rules draw nothing themselves; the game's shell hands
/// its own host in at boot, as whoever builds a battle hands in its <c>IBattleHost</c>.
/// </summary>
public interface IGameHost
{
    IRunSwitches Switches { get; }

    /// <summary>A short message over the current screen; nothing when the screen has no notices.</summary>
    void ShowNotice(string text);

    /// <summary>Pays <paramref name="reward"/> (drawing what is random in it) and adds its tile to the reward popup.</summary>
    void GrantReward(Reward reward);

    /// <summary>The advertising service this build plays its videos through, made on <paramref name="owner"/>.</summary>
    IAdService CreateAdService(Component owner);
}

/// <summary>The host the rules reach the screens through; one per process, since a host keeps no state of its own.</summary>
public static class GameHost
{
    static IGameHost current;

    public static IGameHost Current => current
        ?? throw new InvalidOperationException("No game host was handed in: the shell hands its own in when it registers its scenes.");

    public static void Use(IGameHost host) => current = host ?? throw new ArgumentNullException(nameof(host));
}
