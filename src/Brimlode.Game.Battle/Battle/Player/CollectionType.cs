namespace Brimlode.Game.Battle.Player;

/// <summary>What a field pickup gives when a ball touches it, cashed in after the volley.</summary>
public enum CollectionType
{
    AddBall = 0,
    AddNewSkill = 1,
}
