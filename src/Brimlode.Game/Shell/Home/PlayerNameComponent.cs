using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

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
        // Shown as typed text, never as markup.
        nameTxt.richText = false;
        nameTxt.text = PlayerDataManager.Instance.playerData.playerName;
    }
}
