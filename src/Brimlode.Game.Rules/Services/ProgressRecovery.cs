using Brimlode.Engine.Storage;
using Brimlode.Game.Profile;
using Brimlode.Game.Services.Backend;

namespace Brimlode.Game.Services;

/// <summary>
/// After a recovery code has signed this install into a player: which progress to go on with. When only one side has
/// any, that one is kept; when both do, the player chooses, and the other is kept aside as a copy.
/// </summary>
public sealed class ProgressRecovery
{
    public enum Outcome { KeptHere, TookSaved, Choose }

    public const string KeptHereText = "Signed in. The progress on this device is kept and saved to your account.";
    public const string TookSavedText = "Signed in. Your saved progress is loaded.";
    public const string WrongCodeText = "That code is not right. Check it and try again.";
    public const string TooManyText = "Too many codes tried. Wait a few minutes and try again.";
    public const string UnreachableText = "The server could not be reached. Try again later.";
    public const string SharedServerOnlyText = "Recovery codes work only with a shared server.";

    public readonly Outcome outcome;
    public readonly ProfileTransfer.Summary here, saved;
    readonly PlayerData savedProfile;
    readonly string savedJson;

    ProgressRecovery(Outcome outcome, PlayerData savedProfile, string savedJson)
    {
        this.outcome = outcome;
        this.savedProfile = savedProfile;
        this.savedJson = savedJson;
        here = ProfileTransfer.Of(PlayerDataManager.Instance.playerData);
        if (savedProfile != null) saved = ProfileTransfer.Of(savedProfile);
    }

    /// <summary>
    /// Set while a recovered player's saved progress waits for the player's choice: until then this install uploads
    /// nothing, so the saved copy is not replaced by this device's before the player has picked.
    /// </summary>
    public const string ChoicePendingKey = "RecoveryChoicePending";

    public static bool IsChoicePending => Prefs.GetInt(ChoicePendingKey, 0) == 1;

    /// <summary>Settles what can be settled at once from the player's data on the backend; a choice is left to <see cref="KeepHere"/> or <see cref="TakeSaved"/>.</summary>
    public static ProgressRecovery Settle(RecoveredPlayer recovered)
    {
        recovered.Data.TryGetValue("PlayerData", out var json);
        var saved = ProfileTransfer.Read(json);
        var local = PlayerDataManager.Instance.playerData;
        if (saved == null || !ProfileTransfer.HasProgress(saved))
        {
            var kept = new ProgressRecovery(Outcome.KeptHere, saved, json);
            kept.KeepHere();
            return kept;
        }
        if (!ProfileTransfer.HasProgress(local))
        {
            var took = new ProgressRecovery(Outcome.TookSaved, saved, json);
            took.TakeSaved();
            return took;
        }
        Prefs.SetInt(ChoicePendingKey, 1);
        return new ProgressRecovery(Outcome.Choose, saved, json);
    }

    public string Text => outcome == Outcome.TookSaved ? TookSavedText : KeptHereText;

    /// <summary>Goes on with this device's progress; the backend's copy is kept aside on this device, then replaced by this one.</summary>
    public void KeepHere()
    {
        var manager = PlayerDataManager.Instance;
        ProfileTransfer.Adopt(manager.playerData, savedJson);
        Chosen();
    }

    /// <summary>Goes on with the saved progress; this device's is kept aside.</summary>
    public void TakeSaved()
    {
        ProfileTransfer.Adopt(savedProfile, PlayerDataManager.Instance.ReturnPlayerDataJson());
        Chosen();
    }

    static void Chosen()
    {
        Prefs.DeleteKey(ChoicePendingKey);
        BackendManager.Instance.SendPlayerData();
    }

    /// <summary>The plain line for a refused recovery.</summary>
    public static string RefusalText(Exception e) => (e as BackendCallException)?.Status switch
    {
        404 => WrongCodeText,
        429 => TooManyText,
        503 => SharedServerOnlyText,
        _ => UnreachableText,
    };
}
