namespace Brimlode.Game.Data.Chapters;

/// <summary>The place a chapter's battle is fought in: its backdrop, floor, walls and ambient motion.</summary>
public enum SceneryTheme
{
    Dungeon = 0,
    Meadow = 1,
    Desert = 2,
    Frost = 3,
    Swamp = 4,
    Volcano = 5,
    Crypt = 6,
    Sky = 7,
}
