using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The player's name in the top bar; pressing it opens the rename popup.</summary>
public sealed class PlayerNameComponent : Component
{
    public const float MinFontSize = 22f, SidePadding = 16f;

    public Label nameTxt;
    /// <summary>The size a short name is shown at; a longer one shrinks to stay on one line inside the button.</summary>
    public float fontSize = 36f;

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
        OneLine.Fit(nameTxt, fontSize, MinFontSize, SidePadding);
    }
}
