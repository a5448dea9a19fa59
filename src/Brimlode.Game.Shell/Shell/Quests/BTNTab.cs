using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Quests;

/// <summary>A tab of the event popup; its highlight shows while its content does.</summary>
public sealed class BTNTab : Component
{
    public GameObject active;
    public Button button;
    public int tabID;

    public void SetActive()
    {
        active.SetActive(true);
        button.SetFace(UIStyle.Secondary);
    }

    public void SetUnActive()
    {
        active.SetActive(false);
        button.SetFace(UIStyle.FieldFill);
    }
}
