using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Asks for the player's name and stores it cleaned.</summary>
public sealed class PopupChangePlayerName : Popup
{
    public InputField InputField;

    public static PopupChangePlayerName Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupChangePlayerName>(parent, "PopupChangeName", "Your Name", 900, 620);
        popup.popupName = PopupName.ChangeName;
        PopupFrame.Text(popup, "What should the arena call you?", 150, 44f, 80);
        popup.InputField = UIBuilder.InputField(PopupFrame.Card(popup), "NameInput", "Anonymous").Anchor(Anchors.Top).Pos(0, 260).Size(700, 120);
        popup.InputField.maxLength = PlayerNameCleaner.MaxLength;
        popup.InputField.characterFilter = c => char.IsControl(c) || c is '<' or '>' ? '\0' : c;
        popup.InputField.onEndEdit.Add(_ => { if (Keyboard.WasPressed(Key.Enter) && popup.IsOpen) popup.SavePlayerName(); });
        PopupFrame.BottomButton(popup, "Save", popup.SavePlayerName, ButtonStyle.Primary);
        return popup;
    }

    public override void Show()
    {
        base.Show();
        InputField.text = PlayerNameCleaner.Clean(PlayerDataManager.Instance.playerData.playerName);
        InputField.Focus();
        // The current name shows, selected: typing a new one replaces it, Enter keeps it.
        InputField.SelectAll();
    }

    public void SavePlayerName()
    {
        var manager = PlayerDataManager.Instance;
        manager.playerData.playerName = PlayerNameCleaner.Clean(InputField.text);
        // The name itself stays out of the log: it is the player's own text.
        NDebug.LogMessage("playerName changed");
        NEventManager.CallEvent(NGameEvent.ChangePlayerName);
        manager.SaveData();
        Close();
    }
}
