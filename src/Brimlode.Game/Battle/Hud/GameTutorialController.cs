using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The first-battle hint "drag to aim, release to fire".</summary>
public sealed class GameTutorialController : NSingleton<GameTutorialController>
{
    public bool tutorial1Visible;

    public void ShowTutorial1() => tutorial1Visible = true;
    public void HideTutorial1() => tutorial1Visible = false;
}
