using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Aim;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Dev;

/// <summary>
/// "--autofire N" (for looking at volleys in the window): takes the first offer of every skill pick, gives the hero a
/// roster of N balls of every kind in turn, and each turn aims through the guide for a moment and releases, sweeping
/// the aim from turn to turn. "--autofire 0" only takes the skill picks and never fires, to look at a still field.
/// </summary>
public sealed class AutoFire : Component
{
    public const string Option = "autofire";
    public const float AimSeconds = 0.8f;

    public int volleySize = 1;
    float aimedFor;
    int turn;

    public override void Update()
    {
        var select = SelectSkillController.Instance;
        if (select.IsOpen && select.listOffer.Count > 0)
        {
            select.SelectSkillDone(select.listOffer[0].skillType);
            return;
        }
        var touch = TouchController.Instance;
        if (volleySize == 0) return;
        if (GameController.Instance.gameState != GameState.WaitingPlayerAttack || PlayerController.Instance.isDie)
        {
            aimedFor = 0;
            return;
        }
        if (aimedFor == 0)
        {
            FillRoster();
            touch.isTouch = touch.isKeyAim = true;
            touch.keyAngle = 60f + 25f * (turn++ % 3);
        }
        aimedFor += Time.deltaTime;
        if (aimedFor >= AimSeconds) touch.PointerUp();
    }

    void FillRoster()
    {
        var roster = PlayerController.Instance.listPlayerBall;
        var kinds = Enum.GetValues<BallType>();
        for (int i = roster.Count; i < volleySize; i++) roster.Add(kinds[(kinds.Length - 1 - i % kinds.Length)]);
    }
}
