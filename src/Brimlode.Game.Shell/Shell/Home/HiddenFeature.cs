using Brimlode.Engine.Core;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home;

/// <summary>Keeps its object out of sight until the player has reached a chapter: a feature that is not even teased before then.</summary>
public sealed class HiddenFeature : Component
{
    public int chapterRequire;

    public override void Start() => gameObject.SetActive(PlayerDataManager.Instance.playerData.Chapters.ContainsKey(chapterRequire));
}
