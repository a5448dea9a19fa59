using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Engine.Timing;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.Splash;

/// <summary>
/// Picks where the run begins — a first launch goes straight into a battle, later ones open the home screen —
/// and loads it in the background while the bar shows how far it got. The bar follows the load but fills no faster
/// than over <see cref="FillSeconds"/>, so the title is on screen long enough to be seen; the switch comes as soon as
/// both the load and the bar are done, with no wait after that.
/// </summary>
public sealed class SplashController : Component
{
    public const string FirstTimePlayKey = "FirstTimePlay";
    /// <summary>Real seconds from the splash's first frame to the start of the load. The first frame comes about 0.3 s
    /// after launch, so this and <see cref="FillSeconds"/> are what keep the home screen within 0.9 s of it.</summary>
    public const float StartDelay = 0.2f;
    public const float LogoEyeFrom = 0.7f;
    /// <summary>
    /// The quickest the bar goes from empty to full, in real seconds. With the start delay the title is up for over
    /// half a second, long enough to be seen, while the home screen still comes within 0.9 s of launch.
    /// </summary>
    public const float FillSeconds = 0.35f;

    public SplashLoadingBar slider;
    public SceneName sceneName;
    public GameObject logoEye;

    AsyncOperation loading;
    float shown;

    public override void Start()
    {
        sceneName = ChooseScene();
        if (logoEye != null) logoEye.SetActive(false);
        StartCoroutine(IEStartLoad());
    }

    /// <summary>The first launch writes the key, so every later one finds it.</summary>
    public static SceneName ChooseScene()
    {
        if (Prefs.HasKey(FirstTimePlayKey)) return SceneName.Home;
        Prefs.SetInt(FirstTimePlayKey, 1);
        return SceneName.Game;
    }

    // Real time, like the bar: the splash does not stop if game time is paused.
    IEnumerator IEStartLoad()
    {
        yield return new WaitForSecondsRealtime(StartDelay);
        loading = SceneManager.LoadSceneAsync(sceneName.ToString());
        loading.allowSceneActivation = false;
    }

    public override void Update()
    {
        if (loading == null || loading.isDone) return;
        float loaded = LoadProgress.Fraction(loading.progress);
        shown = MathF.Min(loaded, shown + Time.unscaledDeltaTime / FillSeconds);
        float fraction = shown;
        if (fraction >= LogoEyeFrom && logoEye != null) logoEye.SetActive(true);
        if (slider != null) slider.progress = fraction;
        if (fraction >= 1f) loading.allowSceneActivation = true;
    }
}
