using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Splash;

/// <summary>A splash that waits for the player's data to arrive, then opens its scene at once, with no progress display.</summary>
public sealed class FirstSplashLoading : Component
{
    public string sceneName = "";

    public override void OnEnable() => NEventManager.AddListener(NGameEvent.GetDataPlayerSuccess, LoadScene);
    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.GetDataPlayerSuccess, LoadScene);

    public void LoadScene()
    {
        if (string.IsNullOrEmpty(sceneName) || !SceneManager.HasScene(sceneName))
        {
            Log.Warning("FirstSplashLoading has no scene to open: '" + sceneName + "'");
            return;
        }
        SceneManager.LoadScene(sceneName);
    }
}
