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
        Face(UIStyle.Secondary);
    }

    public void SetUnActive()
    {
        active.SetActive(false);
        Face(UIStyle.FieldFill);
    }

    void Face(Engine.Rendering.Color face)
    {
        button.faceColor = face;
        button.baseColor = UIStyle.ButtonBase(face);
    }
}
