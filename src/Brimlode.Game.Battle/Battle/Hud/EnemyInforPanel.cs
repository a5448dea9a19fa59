using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Introduces each monster kind the first time it appears in a battle.</summary>
public sealed class EnemyInforPanel : NSingleton<EnemyInforPanel>
{
    public const float ShowFor = 4f;
    /// <summary>The card's top, low over the field where monsters have not come yet, in canvas units.</summary>
    const float CardTop = 1180f;
    public readonly List<EnemyName> listShowedEnemyInfor = new();
    public UIRoot inforPanel;
    public Image enemyIcon;
    public Label enemyNameTxt, enemyDesTxt;
    /// <summary>The newcomer whose card waits for the volley to end.</summary>
    EnemyData waiting;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        // A card low over the field, where monsters have not come yet, not a popup: the battle goes on while it
        // introduces the newcomer.
        // Placed against the arena's rows, so it keeps the arena's (canvas) layout at every interface size.
        inforPanel = UIBuilder.Root("EnemyInfor", HudParts.InforLayer).KeepCanvasLayout();
        inforPanel.transform.SetParent(transform, false);
        var panel = UIBuilder.Panel(inforPanel, "Card").Anchor(Anchors.Top).Size(900, 230).Pos(0, CardTop);
        // Where the player starts the aim: a press on the card aims as anywhere else; only its X takes presses.
        panel.blocksRaycasts = false;
        enemyIcon = UIBuilder.Image(panel, "Icon").Anchor(Anchors.Left).Size(170, 170).Pos(30, 0);
        enemyIcon.preserveAspect = true;
        enemyNameTxt = HudParts.Text(panel, "", 46, "Name").Stretch(220, 20, 30, 140);
        enemyNameTxt.alignment = TextAlign.Left;
        enemyDesTxt = UIBuilder.Label(panel, "", 32, "Description").Stretch(220, 90, 30, 20);
        enemyDesTxt.alignment = TextAlign.Left;
        enemyDesTxt.color = UIStyle.TextSecondary;
        // Beside the card rather than in it, so it takes presses while the card lets them through.
        UIBuilder.Button(inforPanel, "X", HideInfor, ButtonStyle.Secondary).Anchor(Anchors.Top).Size(96, 96).Pos(392, CardTop + 10);
        inforPanel.gameObject.SetActive(false);
    }

    public void HideInfor() => inforPanel.gameObject.SetActive(false);

    public void SpawnEnemy(EnemyData data)
    {
        if (data == null || listShowedEnemyInfor.Contains(data.enemyName)) return;
        listShowedEnemyInfor.Add(data.enemyName);
        ShowInfor(data);
    }

    /// <summary>
    /// Shows the card, or while balls fly holds it back until they are home: over the field it would hide
    /// monsters and their hit points just when they matter. Of several held back, the latest shows.
    /// </summary>
    public void ShowInfor(EnemyData data)
    {
        if (Ball.InPlay > 0)
        {
            waiting = data;
            return;
        }
        Open(data);
    }

    public override void Update()
    {
        if (waiting != null && Ball.InPlay == 0)
        {
            var data = waiting;
            waiting = null;
            Open(data);
        }
        // A card still up when a volley starts steps aside.
        else if (Ball.InPlay > 0 && inforPanel.gameObject.ActiveSelf) HideInfor();
    }

    void Open(EnemyData data)
    {
        enemyNameTxt.text = data.enemyDisplayName;
        enemyDesTxt.text = data.enemyDescription;
        enemyIcon.sprite = data.enemyIcon;
        inforPanel.gameObject.SetActive(true);
        StopAllCoroutines();
        this.StartDelayAction(HideInfor, ShowFor);
    }
}
