using System.Globalization;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>The equipment screens' texts that are made from numbers.</summary>
public static class EquipmentTexts
{
    /// <summary>The scroll line beside its scroll: what the next upgrade takes and what the player holds.</summary>
    public static string ScrollsForUpgrade(int have, int need)
        => string.Format(CultureInfo.InvariantCulture, "Need {0} · have {1}", need, have);
}
