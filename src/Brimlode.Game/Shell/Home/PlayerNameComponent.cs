using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The player's name in the top bar; pressing it opens the rename popup.</summary>
public sealed class PlayerNameComponent : Component
{
    public Label nameTxt;

    public override void OnEnable()
    {
        NEventManager.AddListener(NGameEvent.ChangePlayerName, Show);
        Show();
    }

    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.ChangePlayerName, Show);

    public void Show()
    {
        if (nameTxt == null) return;
        // Shown as typed text, never as markup, and cleaned again: a save file edited by hand is outside input too.
        nameTxt.richText = false;
        nameTxt.text = PlayerNameCleaner.Clean(PlayerDataManager.Instance.playerData.playerName);
    }
}
