using Brimlode.Engine.Core;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Backend;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public sealed class RecoveryScreenTests : ShellTestBase
{
    [Fact]
    public void With_the_embedded_backend_the_screen_says_codes_need_a_shared_server_and_takes_none()
    {
        OpenHome();
        BackendManager.Instance.client = new EmbeddedBackendClient(Path.GetTempPath());
        PopupController.Instance.ShowPopup(PopupName.Recovery, false);
        EngineLoop.Advance(0.2f);
        var popup = (PopupRecovery)Registered(PopupName.Recovery);

        Assert.Equal(ProgressRecovery.SharedServerOnlyText, popup.introTxt.text);
        Assert.Equal(("", ""), (popup.codeTxt.text, popup.statusTxt.text));
        Assert.False(popup.entry.ActiveSelf);
    }
}
