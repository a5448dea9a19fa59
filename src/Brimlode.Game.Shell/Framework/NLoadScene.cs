using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Framework;

/// <summary>Loads a scene in the background while a bar shows how far it got.</summary>
public sealed class NLoadScene : Component
{
    public Image processImg;
    public SceneName sceneName;
    AsyncOperation loading;

    public override void Start() => LoadScene();

    public void LoadScene()
    {
        if (loading != null && !loading.isDone) return;
        loading = SceneManager.LoadSceneAsync(sceneName.ToString());
    }

    public override void Update()
    {
        if (loading == null || loading.isDone || processImg == null) return;
        // Content is read by 0.9; the rest is the switch itself.
        processImg.fillAmount = Math.Clamp(loading.progress / 0.9f, 0f, 1f);
    }
}
