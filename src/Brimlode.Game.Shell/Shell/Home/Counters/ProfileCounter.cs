using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home.Counters;

/// <summary>A number of the profile shown in a label, refreshed on its event while the counter is active.</summary>
public abstract class ProfileCounter : Component
{
    const float MinFontSize = 12f;
    public Label valueTxt;
    /// <summary>
    /// Above zero: the text stays on one line inside its box at this size, shrinking when a long amount would not
    /// fit, so it never runs onto the icon beside it or the next pill.
    /// </summary>
    public float oneLineFontSize;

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
        if (valueTxt == null || !PlayerDataManager.HasInstance) return;
        valueTxt.text = Text(PlayerDataManager.Instance.playerData);
        if (oneLineFontSize > 0) OneLine.Fit(valueTxt, oneLineFontSize, MinFontSize);
    }
}
