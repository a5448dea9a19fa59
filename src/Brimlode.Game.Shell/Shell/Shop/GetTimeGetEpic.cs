/*
 * Recomputes the label from the profile's chestTwoOpen count, once on enabling and again at each
 * OpenChest event.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Shop;

/// <summary>How many epic-chest openings are left until the guaranteed Epic item.</summary>
public sealed class GetTimeGetEpic : Component
{
    public Label timeGetEpicTxt;

    public override void OnEnable()
    {
        NEventManager.AddListener(NGameEvent.OpenChest, UpdateUI);
        // The event reaches this component only while it is enabled, so this first call catches up
        // with openings made before that.
        UpdateUI();
    }

    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.OpenChest, UpdateUI);

    public void UpdateUI()
    {
        if (timeGetEpicTxt != null) timeGetEpicTxt.text = GachaManager.GetTimeGetEpicText(PlayerDataManager.Instance.playerData.chestTwoOpen);
    }
}
