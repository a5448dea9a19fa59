using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Splash;

/// <summary>The first thing the player sees: the name, a tagline and a loading bar on the slate arena colour.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build()
    {
        new GameObject("SplashBackground").AddComponent<SplashBackground>();
        new GameObject("SplashBalls").AddComponent<SplashBalls>();
        new GameObject("SplashTitle").AddComponent<SplashTitle>();
        var eye = new GameObject("LogoEye");
        eye.AddComponent<SplashEye>();
        var controller = new GameObject("SplashController").AddComponent<SplashController>();
        controller.slider = new GameObject("SplashLoadingBar").AddComponent<SplashLoadingBar>();
        controller.logoEye = eye;
    }
}
