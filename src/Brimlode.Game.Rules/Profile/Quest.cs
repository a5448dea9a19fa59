namespace Brimlode.Game.Profile;

/// <summary>One main quest on show; <see cref="questID"/> keys the authored quest table.</summary>
public class Quest
{
    public string questID;
    public QuestStatus questStatus;
    public int questProgess;

    public Quest() { }

    public Quest(string questID, QuestStatus questStatus, int questProgess)
    {
        this.questID = questID;
        this.questStatus = questStatus;
        this.questProgess = questProgess;
    }
}
