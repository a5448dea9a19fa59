using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Effects;

/// <summary>The wing aura: one visual per wing, at most one switched on.</summary>
public sealed class MagicWaveController : Component
{
    public readonly List<GameObject> listMagicWave = new();

    /// <summary>Switches on visual <paramref name="id"/> (0 is no wing) and every other off; an id outside the list switches all off.</summary>
    public void UpdateUI(int id)
    {
        for (int i = 0; i < listMagicWave.Count; i++) listMagicWave[i].SetActive(i == id);
    }
}
