using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Shell.BattleEscape;

/// <summary>
/// Esc in a battle asks "Leave the battle?" with the battle paused; yes goes home through the loading overlay,
/// no (or Esc again) carries on where it stopped.
/// </summary>
public sealed class BattleEscHandler : Component
{
    public const string Question = "Leave the battle?";
    public const int SortOrder = 850;

    public PopupYesNo confirm;
    float timeScaleBefore = 1f;

    /// <summary>The battle scene as the game registers it: the battle, then this handler over it.</summary>
    public static void BuildBattle()
    {
        Game.Battle.BattleScene.Build();
        Attach();
    }

    /// <summary>Adds the handler, its question and the loading overlay to the battle scene being built.</summary>
    public static BattleEscHandler Attach()
    {
        var root = UIBuilder.Root("BattleEsc", SortOrder);
        var handler = root.AddComponent<BattleEscHandler>();
        handler.confirm = PopupYesNo.Build(root);
        handler.confirm.onClose = handler.Resume;
        LoadingOverlay.Build();
        return handler;
    }

    public override void Update()
    {
        if (!Keyboard.WasPressed(Key.Escape) || LoadingController.Instance.IsLoading) return;
        if (confirm.IsOpen) confirm.Close();
        // Esc while aiming only cancels the aim.
        else if (!Pointer.isDown) Ask();
    }

    public void Ask()
    {
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        confirm.Open(Question, Leave);
    }

    void Resume() => Time.timeScale = timeScaleBefore;

    void Leave()
    {
        // Home runs at normal speed whatever the battle was doing.
        Time.timeScale = 1f;
        LoadingController.Instance.Loading(SceneName.Home);
    }
}
