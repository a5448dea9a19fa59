using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Content;

/// <summary>
/// What the game builds from content follows the content folder in use: a monster kind first read from a test's
/// own folder must not fight with those stats in a later battle over the game's content.
/// </summary>
public sealed class ContentFolderChangeTests : IDisposable
{
    readonly ContentRoot repo = new(ContentRoot.Repo);

    public void Dispose()
    {
        EngineLoop.Reset();
        repo.Dispose();
    }

    static string BuiltDisplayName(EnemyName name)
    {
        var go = World.Instantiate(EnemyTemplates.Get(name, out string error), default, 0f, null);
        Assert.Null(error);
        return go.GetComponent<Enemy>().enemyBase.enemyDisplayName;
    }

    [Fact]
    public void Monster_kinds_and_the_content_fingerprint_are_read_again_when_the_content_folder_changes()
    {
        string gameVersion = ContentVersion.Current;
        Assert.Equal("Skeleton Warrior", BuiltDisplayName(EnemyName.SkeletonWarrior));

        using (new BattleFixture())
        {
            Assert.Equal("SkeletonWarrior", BuiltDisplayName(EnemyName.SkeletonWarrior));
            Assert.NotEqual(gameVersion, ContentVersion.Current);
        }

        ContentLibrary.Root = ContentRoot.Repo;
        Assert.Equal("Skeleton Warrior", BuiltDisplayName(EnemyName.SkeletonWarrior));
        Assert.Equal(gameVersion, ContentVersion.Current);
    }
}
