/*
 * Draws one round, numbered slot of the daily milestone bar and switches its look. Build nests a
 * filled circle carrying an AttentionPulse inside an outlined disc, and the three state methods
 * touch only that inner circle. DailyQuestController.UpdateRewardStatus chooses among them by
 * comparing the slot's index with the number of claimed missions.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One step of the milestone bar: hidden ahead of the claims, beating at the next claim, tinted once done.</summary>
public sealed class DailyProgressUI : Component
{
    public Image activeUI;
    public Color activeColor = UIStyle.Primary;
    public Color currentColor = UIStyle.TextWarning;

    public static DailyProgressUI Build(Component parent, float x, int number)
    {
        var slot = UIBuilder.Image(parent, "Step" + number, null, UIStyle.Outline).Anchor(Anchors.Top).Pos(x, 0).Size(70, 70);
        slot.cornerRadius = 35;
        slot.raycastTarget = false;
        var step = slot.AddComponent<DailyProgressUI>();
        // A 6 inset on each side of the 70 slot leaves a 58 wide mark, so a radius of 29 makes it
        // a full circle.
        step.activeUI = UIBuilder.Image(slot, "Mark", null, step.activeColor).Stretch(6, 6, 6, 6);
        step.activeUI.cornerRadius = 29;
        step.activeUI.raycastTarget = false;
        step.activeUI.AddComponent<AttentionPulse>();
        var label = UIBuilder.Label(slot, number.ToString(), 34f, "Number");
        label.bold = true;
        label.outline = true;
        return step;
    }

    public void SetActive()
    {
        activeUI.gameObject.SetActive(true);
        activeUI.color = currentColor;
        activeUI.GetComponent<AttentionPulse>().Play(true);
    }

    public void UnActive()
    {
        activeUI.GetComponent<AttentionPulse>().Play(false);
        activeUI.gameObject.SetActive(false);
    }

    public void SetActiveDone()
    {
        activeUI.gameObject.SetActive(true);
        activeUI.color = activeColor;
        activeUI.GetComponent<AttentionPulse>().Play(false);
    }
}
