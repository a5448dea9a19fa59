using Brimlode.Engine.Core;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell;

/// <summary>
/// The shell's side of the rules: switches from the command line, notices through the effect layer, granted rewards
/// in the shared reward popup, and videos on the simulated ad screen. It only forwards to the current engine's own.
/// </summary>
public sealed class ShellGameHost : IGameHost
{
    public static readonly ShellGameHost Instance = new();

    ShellGameHost() { }

    public IRunSwitches Switches => GameApp.Options;

    public void ShowNotice(string text)
    {
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateNoticeMsg(text);
    }

    public void GrantReward(Reward reward) => RewardController.Instance.CreateReward(reward);

    public IAdService CreateAdService(Component owner) => SimulatedAdService.Create(owner);
}
