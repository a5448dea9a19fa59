namespace Brimlode.Game.Shell.Home;

/// <summary>The five pages of the home strip, in order: their tab caption, icon and the chapter that opens them.</summary>
public static class HomePages
{
    public readonly record struct Page(string title, string icon, int chapterRequire);

    public const int Shop = 0, Battle = 2, Talents = 3, Quests = 4;

    public static readonly Page[] All =
    {
        new("Shop", ShellLooks.TabShop, 0),
        new("Equipment", ShellLooks.TabGear, 0),
        new("Battle", ShellLooks.TabBattle, 0),
        new("Talents", ShellLooks.TabTalent, 2),
        new("Quests", ShellLooks.TabQuest, 0),
    };
}
