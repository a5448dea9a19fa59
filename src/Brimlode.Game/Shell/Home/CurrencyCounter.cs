/*
 * Draws one profile number, picked by the read delegate, into a label. Awake subscribes Show to
 * changeEvent and OnDestroy unsubscribes it, so unlike a ProfileCounter it stays subscribed while
 * disabled; Start draws the first value.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home;

/// <summary>A top-bar number in the money format that refreshes on its currency's event.</summary>
public sealed class CurrencyCounter : Component
{
    public NGameEvent changeEvent;
    public Func<PlayerData, long> read;
    public Label valueTxt;

    public override void Awake() => NEventManager.AddListener(changeEvent, Show);
    public override void OnDestroy() => NEventManager.RemoveListener(changeEvent, Show);
    public override void Start() => Show();

    public void Show()
    {
        if (valueTxt != null && read != null) valueTxt.text = NUntils.FormatMoney(read(PlayerDataManager.Instance.playerData));
    }
}
