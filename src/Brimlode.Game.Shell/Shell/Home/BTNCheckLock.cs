/*
 * Locks or frees a button by the player's chapter progress. Start applies the state once, so
 * Refresh must be called again after progress changes, while IsUnlocked asks the profile on each
 * read.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>Keeps a feature's button unusable, under a lock, until the player has reached a chapter.</summary>
public sealed class BTNCheckLock : Component
{
    public int chapterRequire;
    public GameObject lockObj;
    public Button buttonLock;

    public bool IsUnlocked => PlayerDataManager.Instance.playerData.CheckUnlockedChapter(chapterRequire);

    public override void Start() => Refresh();

    public void Refresh()
    {
        bool open = IsUnlocked;
        if (buttonLock != null) buttonLock.interactable = open;
        lockObj?.SetActive(!open);
    }

    /// <summary>
    /// Names the stage before the required chapter: a requirement of 5 prints "stage 4".
    /// </summary>
    public static string LockText(int chapterRequire)
        => "Complete <color=#ffff00>stage " + (chapterRequire - 1) + "</color> to unlock this features";

    public void ShowNotice() => EffectUIController.Instance.CreateNoticeMsg(LockText(chapterRequire));
}
