/*
 * Maps the sixteen button positions of the talent page to talents, and talents to the texts shown
 * for them. TalentRoll draws a tier and a slot within it, combines them into a position and raises
 * the talent found there in Layout, so the order of that array decides which talents share a
 * tier's odds. Titles and descriptions are looked up by talent, not by position. The amounts in
 * the descriptions are typed in here and must be kept equal to the rules that apply them, such as
 * GuardianTalents.PerLevel for the three guardians.
 */
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Talents;

/// <summary>
/// The sixteen talents as the talent page lays them out: four tiers of four, one tier per thousands group, in
/// value order. Titles and descriptions are the game's own texts, spelling included.
/// </summary>
public static class TalentTable
{
    /// <summary>
    /// Layout's length is not derived from these, and TalentRoll's weight arrays hold one entry per
    /// tier, so a change here needs both brought into line.
    /// </summary>
    public const int Tiers = 4, PerTier = 4, Count = Tiers * PerTier;

    /// <summary>The talent of each button position: tier t holds positions 4t to 4t + 3.</summary>
    public static readonly TalentType[] Layout =
    {
        TalentType.Health, TalentType.Power, TalentType.Recovery, TalentType.Bandage,
        TalentType.GuarianKnight, TalentType.GuarianPrincess, TalentType.GuarianKing, TalentType.Lucky,
        TalentType.Crit, TalentType.Challenger, TalentType.Strong, TalentType.Agility,
        TalentType.SuperCrit, TalentType.ForeseeDanger, TalentType.Razor, TalentType.EquipmentMaster,
    };

    /// <summary>
    /// Integer division drops the slot within the tier: position 6 gives 1 and position 15 gives 3.
    /// Nothing checks the range, and the -1 of a refused roll would come out as tier 0.
    /// </summary>
    public static int TierOf(int position) => position / PerTier;

    /// <summary>
    /// Titles cannot be derived from the member names, since Power is shown as "Brave". A value
    /// outside the table gives an empty text instead of an exception.
    /// </summary>
    public static string GetTalentTitle(TalentType talent) => talent switch
    {
        TalentType.Health => "Health",
        TalentType.Power => "Brave",
        TalentType.Recovery => "Recovery",
        TalentType.Bandage => "Bandage",
        TalentType.GuarianKnight => "Guarian Knight",
        TalentType.GuarianPrincess => "Guarian Princess",
        TalentType.GuarianKing => "Guarian King",
        TalentType.Lucky => "Lucky",
        TalentType.Crit => "Crit",
        TalentType.Challenger => "Challenger",
        TalentType.Strong => "Strong",
        TalentType.Agility => "Agility",
        TalentType.SuperCrit => "Super Crit",
        TalentType.ForeseeDanger => "Foresee Danger",
        TalentType.Razor => "Razor",
        TalentType.EquipmentMaster => "Equipment Master",
        _ => "",
    };

    /// <summary>What the talent gives at <paramref name="level"/>.</summary>
    public static string GetTalentInfor(TalentType talent, int level) => talent switch
    {
        TalentType.Health => "+" + 50 * level + " HP",
        TalentType.Power => "+" + 10 * level + " Attack",
        TalentType.Recovery => "Healing effect + " + 10 * level + " HP",
        TalentType.Bandage => " When learning skills, regen " + 10 * level + " HP",
        TalentType.GuarianKnight => " Close-range monster damage -" + 20 * level,
        TalentType.GuarianPrincess => " Long-range monster damage -" + 20 * level,
        TalentType.GuarianKing => "Boss damage -" + 20 * level,
        TalentType.Lucky => 5 * level + " chance to get an extra ball",
        TalentType.Crit => level + "% chance to cause 10 times damage",
        TalentType.Challenger => "Damage to Boss +" + 10 * level + "%",
        TalentType.Strong => "HP + " + 10 * level + "%",
        TalentType.Agility => "Dodge + " + 10 * level + "%",
        TalentType.SuperCrit => level + "% Chance to cause 100 times damage",
        TalentType.ForeseeDanger => "Monster in the bottom, attack + " + 50 * level + "%",
        TalentType.Razor => "Attack +" + 5 * level + "%",
        TalentType.EquipmentMaster => "Stats provided by equipment + " + 5 * level + "%",
        _ => "",
    };
}
