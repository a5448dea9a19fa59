/*
 * Builds one popup in Awake and refills the same widgets for every monster kind. SpawnEnemy is the
 * gated way in: it lists the kind's name and goes on to ShowInfor only when the name was not
 * listed yet. ShowInfor neither checks nor records, so calling it directly shows the card again.
 */
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Introduces each monster kind the first time it appears in a battle.</summary>
public sealed class EnemyInforPanel : NSingleton<EnemyInforPanel>
{
    /// <summary>
    /// Names added from outside count as introduced too: MonsterLineup fills this list before
    /// placing its monsters so that no card covers them.
    /// </summary>
    public readonly List<EnemyName> listShowedEnemyInfor = new();
    public UIRoot inforPanel;
    public Image enemyIcon;
    public Label enemyNameTxt, enemyDesTxt;

    public override void Awake()
    {
        base.Awake();
        // The popup is built only if this component is still alive after the base Awake.
        if (!IsAlive) return;
        var (root, panel, title) = HudParts.Popup(this, "EnemyInfor", HudParts.InforLayer, "", 860, 780);
        inforPanel = root;
        enemyNameTxt = title;
        enemyIcon = UIBuilder.Image(panel, "Icon").Anchor(Anchors.Top).Size(240, 240).Pos(0, 170);
        enemyIcon.preserveAspect = true;
        enemyDesTxt = UIBuilder.Label(panel, "", 38, "Description").Stretch(60, 440, 60, 190);
        enemyDesTxt.color = UIStyle.TextSecondary;
        UIBuilder.Button(panel, "Got it", () => inforPanel.gameObject.SetActive(false)).Anchor(Anchors.Bottom).Pos(0, -100);
    }

    public void SpawnEnemy(EnemyData data)
    {
        if (data == null || listShowedEnemyInfor.Contains(data.enemyName)) return;
        listShowedEnemyInfor.Add(data.enemyName);
        ShowInfor(data);
    }

    public void ShowInfor(EnemyData data)
    {
        enemyNameTxt.text = data.enemyDisplayName;
        enemyDesTxt.text = data.enemyDescription;
        enemyIcon.sprite = data.enemyIcon;
        inforPanel.gameObject.SetActive(true);
    }
}
