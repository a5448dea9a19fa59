using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Effects;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>How damage reaches anything on the field: an amount, the look of its number, and whether it was a crit.</summary>
public interface IDamageable
{
    void AttackDamage(int damage, TextType textType, bool isCrit);
}

/// <summary>Whether a grid object (monster or pickup) can advance one row, walking down its column.</summary>
public interface IMoveable
{
    bool CheckMove(List<GameObject> listChecked);
}
