using Brimlode.Engine.Storage;

namespace Brimlode.Game.Framework;

public static class NDeleteAllData
{
    /// <summary>Wipes the preference store: the saved profile and every setting with it.</summary>
    public static void DeleteAllPlayerData() => Prefs.Current.DeleteAll();
}
