using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// An on/off switch for a setting; shows "ON" on a green face or "OFF" on a grey one, white on both so either reads
/// at a glance. The profile's sound flags tell the sound manager and are
/// saved with the profile; a device setting keeps itself.
/// </summary>
public abstract class SettingSwitch : Component
{
    public GameObject onUI;
    public GameObject offUI;
    public Button button;

    protected static PlayerData Profile => PlayerDataManager.Instance.playerData;
    protected abstract bool Flag { get; set; }
    protected abstract NGameEvent ChangedEvent { get; }

    public override void Start() => Set(Flag);

    public void Change()
    {
        Flag = !Flag;
        Set(Flag);
        Keep();
    }

    protected virtual void Keep()
    {
        NEventManager.CallEvent(ChangedEvent);
        PlayerDataManager.Instance.SaveData();
    }

    public void Set(bool on)
    {
        onUI?.SetActive(on);
        offUI?.SetActive(!on);
        if (button == null) return;
        button.SetFace(on ? UIStyle.Primary : UIStyle.Disabled);
    }

    /// <summary>A row: caption on the left, a button on the right holding the ON and OFF looks.</summary>
    public static T Build<T>(Component parent, string caption, float top) where T : SettingSwitch, new()
    {
        var row = UIBuilder.Empty(parent, caption).Anchor(Anchors.Top).Pos(0, top).Size(700, 120);
        var label = UIBuilder.Label(row, caption, 48f).Anchor(Anchors.Left).Size(360, 120);
        label.alignment = Engine.Rendering.TextAlign.Left;
        var setting = row.AddComponent<T>();
        var button = UIBuilder.Button(row, null, setting.Change).Anchor(Anchors.Right).Size(240, 110);
        setting.button = button;
        setting.onUI = UIBuilder.Label(button, "ON", 44f, "On").gameObject;
        setting.offUI = UIBuilder.Label(button, "OFF", 44f, "Off").gameObject;
        button.label.text = "";
        return setting;
    }
}

public sealed class SettingMusicUI : SettingSwitch
{
    protected override bool Flag { get => Profile.musicOn; set => Profile.musicOn = value; }
    protected override NGameEvent ChangedEvent => NGameEvent.ChangeMusicStatus;
}

public sealed class SettingSoundUI : SettingSwitch
{
    protected override bool Flag
    {
        get => Profile.soundOn;
        set => Profile.soundOn = AudioOutput.EffectsOn = value;
    }
    protected override NGameEvent ChangedEvent => NGameEvent.ChangeSoundStatus;
}

/// <summary>"Reduce motion": no screen shake in battle. Kept on this device, like the interface size.</summary>
public sealed class SettingReduceMotionUI : SettingSwitch
{
    protected override bool Flag
    {
        get => Battle.Effects.ScreenShake.ReduceMotion;
        set => Battle.Effects.ScreenShake.ReduceMotion = value;
    }
    protected override NGameEvent ChangedEvent => default;
    protected override void Keep() { }
}
