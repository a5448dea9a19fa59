using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Startup;

/// <summary>
/// Switches between the home screen and the battle. Once a switch has begun it refuses another, so a second
/// press on a play button neither pays twice nor opens a second battle.
/// </summary>
public sealed class LoadingController : NSingleton<LoadingController>
{
    public GameObject popupLoading;
    public Label progress;

    AsyncOperation loading;

    /// <summary>A switch has begun; play buttons stay locked until the scene goes away.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Shows the overlay at "0%" and loads the scene in the background.</summary>
    public void Loading(SceneName sceneName)
    {
        if (IsLoading) return;
        if (popupLoading != null) popupLoading.SetActive(true);
        if (progress != null) progress.text = "0%";
        LoadScene(sceneName);
    }

    /// <summary>The same background load without showing the overlay.</summary>
    public void LoadScene(SceneName sceneName)
    {
        if (IsLoading) return;
        IsLoading = true;
        loading = SceneManager.LoadSceneAsync(sceneName.ToString());
    }

    /// <summary>Switches on the next frame with no overlay (the home screen's start button).</summary>
    public void LoadSceneNow(SceneName sceneName)
    {
        if (IsLoading) return;
        IsLoading = true;
        SceneManager.LoadScene(sceneName.ToString());
    }

    public override void Update()
    {
        if (loading == null || loading.isDone || progress == null) return;
        progress.text = LoadProgress.Text(LoadProgress.Fraction(loading.progress));
    }
}
