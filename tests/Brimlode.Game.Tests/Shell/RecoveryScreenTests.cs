/*
 * Checks when the recovery popup takes a code and what becomes of an account choice that was left
 * open. Both tests open home first, then put an embedded backend client on a temporary folder into
 * the backend manager. One then opens the popup by hand, while the other logs in and waits for the
 * login to bring it up.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Backend;
using Brimlode.Game.Shell.Popups;
using static Brimlode.Game.Tests.Services.RealTimeFrames;

namespace Brimlode.Game.Tests.Shell;

public sealed class RecoveryScreenTests : ShellTestBase
{
    readonly string folder = Directory.CreateTempSubdirectory("brimlode-recovery-screen").FullName;

    public override void Dispose()
    {
        base.Dispose();
        // An IO or access error while deleting is swallowed, so a leftover temporary folder cannot
        // fail a test.
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void With_the_embedded_backend_the_screen_says_codes_need_a_shared_server_and_takes_none()
    {
        OpenHome();
        BackendManager.Instance.client = new EmbeddedBackendClient(folder);
        PopupController.Instance.ShowPopup(PopupName.Recovery, false);
        EngineLoop.Advance(0.2f);
        var popup = (PopupRecovery)Registered(PopupName.Recovery);

        Assert.Equal(ProgressRecovery.SharedServerOnlyText, popup.introTxt.text);
        Assert.Equal(("", ""), (popup.codeTxt.text, popup.statusTxt.text));
        Assert.False(popup.entry.ActiveSelf);
    }

    [Fact]
    public void A_choice_left_open_is_offered_again_once_signed_in_and_uploads_wait_for_it()
    {
        Prefs.SetInt(ProgressRecovery.ChoicePendingKey, 1);
        // Progress is made before the login, so this device has something to keep.
        Profile.UnlockChapter(2);
        OpenHome();
        var backend = BackendManager.Instance;
        backend.client = new EmbeddedBackendClient(folder);
        backend.LoginWithDeviceID();
        var popup = (PopupRecovery)Registered(PopupName.Recovery);
        // All three conditions are needed: an open popup may still show its waiting text, or a
        // call may still be running.
        Assert.True(PumpUntil(() => popup.IsOpen && backend.CallsInFlight == 0 && popup.statusTxt.text != PopupRecovery.Waiting), "the choice was not offered");

        // Had the login uploaded this device's progress, there would be two to choose between; the account holds
        // none, so this device's is kept, and uploads go on.
        Assert.Equal(ProgressRecovery.KeptHereText, popup.statusTxt.text);
        Assert.False(ProgressRecovery.IsChoicePending);
    }
}
