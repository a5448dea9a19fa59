using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The first-battle hint: shown until the player's first shot, naming the pad's controls while a pad is in use.</summary>
public sealed class GameTutorialController : NSingleton<GameTutorialController>
{
    public const string PointerHint = "Drag to aim, release to fire!", PadHint = "Stick to aim, A to fire!";
    public readonly List<GameObject> listTutorial = new();
    public Label hintText;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        // Above the hero, against the arena: it keeps the arena's (canvas) layout at every interface size.
        var root = UIBuilder.Root("Tutorial", HudParts.HudLayer + 1).KeepCanvasLayout();
        root.transform.SetParent(transform, false);
        var hint = UIBuilder.Panel(root, "Hint1").Anchor(Anchors.Bottom).Size(820, 130).Pos(0, -330);
        hint.blocksRaycasts = false;
        hint.interactable = false;
        hintText = HudParts.Text(hint, PointerHint, 46);
        hint.gameObject.SetActive(false);
        listTutorial.Add(hint.gameObject);
    }

    public override void Update()
    {
        if (Tutorial1Visible) hintText.text = Gamepad.InUse ? PadHint : PointerHint;
    }

    public bool Tutorial1Visible => listTutorial[0].ActiveSelf;

    public void ShowTutorial1() => listTutorial[0].SetActive(true);

    public void HideTutorial1() => listTutorial[0].SetActive(false);
}
