using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Aim;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Framework;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.BattleEscape;

/// <summary>
/// Esc in a battle closes the battle's top popup where closing is an answer (the leave question stays, the pause
/// resumes, the booster offer is declined); with none open it asks the battle's own "Leave battle?" with the battle
/// paused, over the skill pick too. The revive offer and the result screen keep their own answers, and Esc with an
/// aim in hand only drops the aim.
/// </summary>
public sealed class BattleEscHandler : Component
{
    /// <summary>True from the question until it is answered: this handler holds game time meanwhile.</summary>
    public bool asking;
    bool aimHeld;

    /// <summary>The battle scene as the game registers it: the battle, then this handler over it.</summary>
    public static void BuildBattle()
    {
        Game.Battle.BattleScene.Build(ShellBattleHost.Instance);
        Attach();
    }

    /// <summary>Adds the handler, the video question and the loading overlay to the battle scene being built.</summary>
    public static BattleEscHandler Attach()
    {
        var handler = new GameObject("BattleEsc").AddComponent<BattleEscHandler>();
        PopupConfirm.Build();
        LoadingOverlay.Build();
        return handler;
    }

    public override void Update()
    {
        if (Keyboard.WasPressed(Key.Escape) && !LoadingController.Instance.IsLoading) Escape();
        if (Gamepad.WasPressed(PadButton.Start) && !LoadingController.Instance.IsLoading) StartButton();
        // Stay, Leave or Esc answered the question: let go of the time it held.
        if (asking && !PopupConfirmGoHome.Instance.IsShown) Resume();
    }

    void Escape()
    {
        // A video on screen answers only to its own close button; the video question closes first.
        if (AdsManager.HasInstance && AdsManager.Instance.IsShowingVideo) return;
        if (PopupConfirm.HasInstance && PopupConfirm.Instance.IsOpen) PopupConfirm.Instance.ClickClose();
        else if (PopupConfirmGoHome.Instance.IsShown) PopupConfirmGoHome.Instance.Hidden();
        else if (PauseController.Instance.IsShown) PauseController.Instance.HiddenPause();
        else if (NeedsAnAnswer()) return;
        else if (BoosterController.Instance.popupBooster.gameObject.ActiveSelf) BoosterController.Instance.HideBooster();
        // The aim as it stood before this frame: the aim's own Esc may already have dropped it.
        else if (!aimHeld && !Pointer.isDown) Ask();
    }

    public override void LateUpdate() => aimHeld = TouchController.HasInstance && TouchController.Instance.isTouch;

    /// <summary>A pad's Start pauses the battle, or resumes it from the pause.</summary>
    static void StartButton()
    {
        var pause = PauseController.Instance;
        if (pause.IsShown) pause.HiddenPause();
        else if (!TimeStop.IsStopped && !NeedsAnAnswer() && GameController.Instance.gameState != GameState.GameOver) pause.ShowPause();
    }

    static bool NeedsAnAnswer() => ReviveController.Instance.IsShown || GameOverController.Instance.isShow;

    public void Ask()
    {
        asking = true;
        TimeStop.Hold(this);
        PopupConfirmGoHome.Instance.Show();
    }

    void Resume()
    {
        asking = false;
        TimeStop.Release(this);
    }

    public override void OnDestroy()
    {
        if (asking) Resume();
    }
}
