using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// A popup that is shown and hidden, never created on demand. Showing it pops its window in from 0.9 and tells
/// the scene's registry, so Esc closes the popup that opened last.
/// </summary>
public class Popup : Component
{
    public const float PopInFrom = 0.9f, PopInSeconds = 0.15f;

    public PopupName popupName;
    /// <summary>The card that pops in; the dim behind it does not scale.</summary>
    public Transform window;

    public bool IsOpen => gameObject.activeInHierarchy;

    /// <summary>Showing and opened last: the popup the keys are for.</summary>
    public bool IsOnTop => IsOpen && PopupController.HasInstance && PopupController.Instance.Top == this;

    public virtual void Show()
    {
        gameObject.SetActive(true);
        if (window != null)
        {
            window.KillTweens();
            window.localScale = new Vector2(PopInFrom);
            // Unscaled: popups open over a paused battle too.
            window.TweenScale(Vector2.One, PopInSeconds, Ease.OutQuad).SetUpdate(true);
        }
        if (PopupController.HasInstance) PopupController.Instance.NoteOpened(this);
    }

    public virtual void Close() => gameObject.SetActive(false);
}
