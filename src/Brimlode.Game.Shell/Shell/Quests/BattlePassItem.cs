using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One level of the pass: its number, its normal and special rewards, dimmed until its threshold is met.</summary>
public sealed class BattlePassItem : Component
{
    public const float Height = 190f;

    public int pointRequire;
    public GameObject lockObj;
    public Label battlePassLevelTxt;
    public readonly List<BattlePassReward> listBattlePassReward = new();
    public BattlePassController controller;
    /// <summary>The row's place in the list, 0-based: level rowIndex + 1.</summary>
    public int rowIndex;

    public static BattlePassItem Build(Component list, BattlePassController controller, int row)
    {
        var panel = QuestRowParts.Row(list, "Level" + (row + 1), Height);
        var item = panel.AddComponent<BattlePassItem>();
        item.controller = controller;
        item.rowIndex = row;
        var level = UIBuilder.Image(panel, "LevelBadge", QuestLooks.Pass).Anchor(Anchors.Left).Pos(40, 0).Size(130, 130);
        level.raycastTarget = false;
        item.battlePassLevelTxt = UIBuilder.Label(level, "", 44f, "Level").Stretch(0, 40, 0, 0);
        item.battlePassLevelTxt.bold = true;
        item.battlePassLevelTxt.outline = true;
        item.listBattlePassReward.Add(BattlePassReward.Build(panel, item, RewardBattlePassType.Normal, 270));
        item.listBattlePassReward.Add(BattlePassReward.Build(panel, item, RewardBattlePassType.Special, 560));
        // Over the row but not over its slots' presses: a locked slot still says it is locked.
        var dim = UIBuilder.Panel(panel, "Locked").Stretch();
        dim.color = UIStyle.Outline.WithAlpha(0.55f);
        dim.rimWidth = 0;
        dim.blocksRaycasts = false;
        item.lockObj = dim.gameObject;
        return item;
    }

    /// <summary>The rewards of the season the popup shows.</summary>
    public BattlePassTable table => controller.table;

    public void Check()
    {
        battlePassLevelTxt.text = (rowIndex + 1).ToString();
        pointRequire = BattlePassLadder.Threshold(rowIndex);
        lockObj.SetActive(!CheckUnlock());
        foreach (var slot in listBattlePassReward) slot.Init();
    }

    public bool CheckUnlock()
    {
        pointRequire = BattlePassLadder.Threshold(rowIndex);
        return controller.Pass.currentPoint >= pointRequire;
    }
}
