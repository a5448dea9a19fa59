using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>A number of the profile shown in a label, refreshed on its event while the counter is active.</summary>
public abstract class ProfileCounter : Component
{
    public Label valueTxt;

    public abstract NGameEvent ChangeEvent { get; }
    protected abstract string Text(PlayerData data);

    public override void OnEnable()
    {
        NEventManager.AddListener(ChangeEvent, Show);
        Show();
    }

    public override void OnDisable() => NEventManager.RemoveListener(ChangeEvent, Show);

    public void Show()
    {
        if (valueTxt != null && PlayerDataManager.HasInstance) valueTxt.text = Text(PlayerDataManager.Instance.playerData);
    }
}
