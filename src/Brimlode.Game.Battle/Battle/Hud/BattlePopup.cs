using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>A battle popup built hidden once, when the battle scene wakes, then shown and hidden on demand.</summary>
public abstract class BattlePopup<T> : NSingleton<T> where T : BattlePopup<T>, new()
{
    public UIRoot popup;

    public bool IsShown => popup.gameObject.ActiveSelf;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        popup = Build();
    }

    /// <summary>Lays out the popup (hidden) and returns its root.</summary>
    protected abstract UIRoot Build();

    protected void SetShown(bool shown) => popup.gameObject.SetActive(shown);
}
