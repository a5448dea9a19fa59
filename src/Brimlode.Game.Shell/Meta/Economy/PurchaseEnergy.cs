using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy;

/// <summary>
/// The energy popup: a full 30 for 100 gems, or 10 for a rewarded video.
/// </summary>
public sealed class PurchaseEnergy : Popup
{
    public const int GemPrice = 100, GemEnergy = 30, VideoEnergy = 10;
    public const string NotEnoughGem = "Not Enough Gem";

    public Button gemButton, videoButton;

    public static PurchaseEnergy Build(Component parent)
    {
        var popup = PopupFrame.Build<PurchaseEnergy>(parent, "PurchaseEnergy", "Energy", 900, 800);
        popup.popupName = PopupName.PurchaseEnergy;
        var card = PopupFrame.Card(popup);
        CurrencyIcons.Energy(card).Anchor(Anchors.Top).Pos(0, 160).Size(200, 200);
        PopupFrame.Text(popup, "A battle costs 10 energy. It refills to 30 every 3 hours.", 380, 42f, 120);
        popup.gemButton = UIBuilder.Button(card, "Refill 30 for 100", popup.ClickPurchaseWithGem, ButtonStyle.Primary)
            .Anchor(Anchors.Top).Pos(0, 500).Size(640, 140);
        CurrencyIcons.Gem(popup.gemButton).Anchor(Anchors.Right).Pos(-20, 0).Size(72, 72);
        popup.videoButton = UIBuilder.Button(card, "Get " + VideoEnergy + " free", popup.ClickPurchaseWithAds, ButtonStyle.Secondary)
            .Anchor(Anchors.Top).Pos(0, 660).Size(640, 120);
        CurrencyIcons.Video(popup.videoButton).Anchor(Anchors.Right).Pos(-20, 0).Size(72, 72);
        return popup;
    }

    /// <summary>
    /// Pays and saves at the press (100 gems for a full 30) and closes the popup; the energy icons only show what was
    /// bought, so closing the game during them loses nothing, and a second press finds the popup closed.
    /// </summary>
    public void ClickPurchaseWithGem()
    {
        if (!IsOpen) return;
        var manager = PlayerDataManager.Instance;
        if (!manager.playerData.ChangeGem(-GemPrice))
        {
            EffectUIController.Instance.CreateNoticeMsg(NotEnoughGem);
            return;
        }
        manager.playerData.ChangeEnergy(GemEnergy);
        manager.SaveData();
        Close();
        EffectUIController.Instance.CreateGetEnergyFx(null);
    }

    /// <summary>10 energy for a watched video, paid and saved when the video is done.</summary>
    public void ClickPurchaseWithAds() => PopupController.Instance.ShowPopupConfirmVideo(PayForVideo);

    void PayForVideo()
    {
        var manager = PlayerDataManager.Instance;
        manager.playerData.ChangeEnergy(VideoEnergy);
        manager.SaveData();
        AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardEnergy);
        Close();
    }
}
