using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle;

/// <summary>Counts ball hits in a volley; thresholds fire combo attacks.</summary>
public sealed class ComboController : NSingleton<ComboController>
{
    public int comboCount;

    public void ResetCombo() => comboCount = 0;
}
