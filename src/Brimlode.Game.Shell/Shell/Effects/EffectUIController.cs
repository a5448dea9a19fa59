using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Tweening;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Effects;

/// <summary>
/// Reward bursts and notices over the home screen. A burst scatters icons around the centre, holds them for half a
/// second and flies them to their counter in the top bar; it only shows a change the caller has already made and
/// saved, so closing the game mid-flight loses nothing. The optional callback runs one second after the call, while
/// icons may still be flying. Notices come one at a time: a second one within a second of the first is dropped.
/// </summary>
public sealed class EffectUIController : NSingleton<EffectUIController>
{
    public const int SortOrder = 800;
    public const int GemIcons = 10, GoldIcons = 10, EnergyIcons = 5, EventIcons = 10;
    public const float HoldSeconds = 0.5f, CallbackSeconds = 1f, NoticeGap = 1f;
    public const float MinFlight = 0.2f, MaxFlight = 0.5f;

    public UIRect gemTargetPosition, goldTargetPosition, keyTargetPosition, energyTargetPosition,
        mysticStoneTargetPosition, eventRewardTargetPosition;
    public Template gemIcon = EffectIcons.Gem, goldIcon = EffectIcons.Gold, keyOneIcon = EffectIcons.KeyOne,
        keyTwoIcon = EffectIcons.KeyTwo, energyIcon = EffectIcons.Energy, mysticStoneIcon = EffectIcons.MysticStone;
    public Template notice = NoticeMessenger.Template;
    public bool canCreateNotice = true;
    /// <summary>The notice on screen, or the last one shown.</summary>
    public NoticeMessenger currentNotice;

    UIRoot root;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        // Built on the object itself, so a controller made on demand works as well as the scene's.
        root = GetComponent<UIRoot>() ?? AddComponent<UIRoot>();
        root.sortOrder = SortOrder;
        // The icons fly in canvas units, from the canvas's centre to the counters.
        root.KeepCanvasLayout();
    }

    /// <summary>The layer over the whole home screen, built by the home scene.</summary>
    public static EffectUIController Build() => new GameObject("EffectUI").AddComponent<EffectUIController>();

    public void CreateKeyOneFx(int quantity, Action callBack) => Burst(keyOneIcon, quantity, keyTargetPosition, callBack);
    public void CreateKeyTwoFx(int quantity, Action callBack) => Burst(keyTwoIcon, quantity, keyTargetPosition, callBack);
    public void CreateMysticStoneFx(int quantity, Action callBack) => Burst(mysticStoneIcon, quantity, mysticStoneTargetPosition, callBack);
    public void CreateGetEnergyFx(Action callBack) => Burst(energyIcon, EnergyIcons, energyTargetPosition, callBack);
    public void CreateGetGemFx(Action callBack) => Burst(gemIcon, GemIcons, gemTargetPosition, callBack);
    public void CreateGetGoldFx(Action callBack) => Burst(goldIcon, GoldIcons, goldTargetPosition, callBack);
    public void CreateEventRewardEffect(Action callBack, Template template) => Burst(template, EventIcons, eventRewardTargetPosition, callBack);

    void Burst(Template template, int quantity, UIRect target, Action callBack)
    {
        // The target is read once; a missing one gathers the icons at the centre.
        var to = target != null ? target.rect.center - CanvasCentre : Vector2.Zero;
        for (int i = 0; i < quantity && template != null; i++)
        {
            var icon = NPoolController.Instance.GetPooledObject(template, default);
            icon.transform.SetParent(transform, false);
            icon.transform.localScale = Vector2.One;
            icon.transform.localPosition = new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f)) * Camera2D.PixelsPerUnit;
            float flight = GameRandom.Range(MinFlight, MaxFlight);
            icon.GetComponent<UIRect>().StartDelayAction(() => icon.transform.TweenLocalMove(to, flight, Ease.InQuad,
                () => NPoolController.Instance.ReleasePooledObject(icon)), HoldSeconds);
        }
        if (callBack != null) this.StartDelayAction(callBack, CallbackSeconds);
    }

    static Vector2 CanvasCentre => new(Camera2D.CanvasWidth / 2f, Camera2D.CanvasHeight / 2f);

    public void CreateNoticeMsg(string text)
    {
        if (!canCreateNotice) return;
        canCreateNotice = false;
        // The one before it may still be fading out: the new one takes the strip.
        if (currentNotice != null && currentNotice.gameObject.ActiveSelf) NPoolController.Instance.ReleasePooledObject(currentNotice.gameObject);
        var view = NPoolController.Instance.GetPooledObject(notice, default);
        view.transform.SetParent(transform, false);
        view.transform.ResetPlacement();
        currentNotice = view.GetComponent<NoticeMessenger>();
        currentNotice.SetUp(text);
        this.StartDelayAction(() => canCreateNotice = true, NoticeGap);
    }
}
