using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Skills;

/// <summary>Carries out the equipment skills that strike on their own at the start of every player turn.</summary>
public sealed class PlayerSkillController : Component
{
    public void InvokePlayerSkill() { }
}
