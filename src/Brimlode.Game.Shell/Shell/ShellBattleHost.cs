using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Splash;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell;

/// <summary>
/// The shell's side of every battle: home is reached through the loading overlay (or the first scene while there is
/// no home screen), and videos are asked for through the video confirmation.
/// </summary>
public sealed class ShellBattleHost : IBattleHost
{
    public static readonly ShellBattleHost Instance = new();

    ShellBattleHost() { }

    public void GoHome()
    {
        if (SceneManager.HasScene(nameof(SceneName.Home))) LoadingController.Instance.Loading(SceneName.Home);
        else if (SceneManager.HasScene(SplashScene.Name)) SceneManager.LoadScene(SplashScene.Name);
    }

    public void OfferVideo(Action reward) => PopupConfirm.Instance.Open(reward);
}
