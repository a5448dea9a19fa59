using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Tests.Content;

public sealed class LooksTests : IDisposable
{
    readonly ContentRoot root = new(ContentRoot.Repo);

    public LooksTests() => EngineLoop.Reset();

    public void Dispose() => root.Dispose();

    [Fact]
    public void EveryMonsterTemplateNamesAnOutlinedSprite()
    {
        MonsterLooks.RegisterAll();
        foreach (var name in Enum.GetValues<EnemyName>())
        {
            var template = ChapterContent.LoadEnemy(name).value;
            Assert.True(SpriteBook.TryGet(template.sprite, out var recipe), template.sprite);
            Assert.Contains(recipe.shapes, s => s.outlineWidth >= 0.05f);
        }
    }

    [Fact]
    public void EveryMapHasItsFloorWallAndGridInItsOwnColours()
    {
        ArenaLooks.RegisterAll();
        var floors = new HashSet<Color>();
        for (int n = 1; n <= ChapterContent.MapCount; n++)
        {
            var map = ChapterContent.LoadMapNumber(n).value;
            Assert.True(SpriteBook.TryGet(ArenaLooks.FloorSprite(map.mapName), out var floor));
            Assert.True(SpriteBook.Contains(ArenaLooks.WallSprite(map.mapName)));
            Assert.True(SpriteBook.Contains(ArenaLooks.GridSprite(map.mapName)));
            floors.Add(floor.shapes[0].fill);
        }
        Assert.Equal(ChapterContent.MapCount, floors.Count);
    }
}
