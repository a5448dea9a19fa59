namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>What a gorgon leaves behind.</summary>
public sealed class MonsterCobra : CloseMonster
{
}
