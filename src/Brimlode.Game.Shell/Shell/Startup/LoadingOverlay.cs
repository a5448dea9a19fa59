/*
 * Builds the overlay's objects in code, hands the percentage label and the overlay to a
 * LoadingController, and returns that controller with the overlay hidden until its Loading method
 * shows it.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Startup;

/// <summary>The dimmed "Loading" card with its percentage, above everything else in a scene.</summary>
public static class LoadingOverlay
{
    public const int SortOrder = 900;

    public static LoadingController Build()
    {
        var root = UIBuilder.Root("LoadingOverlay", SortOrder);
        // Sits on the root, not on the overlay, so hiding the overlay leaves the controller
        // active.
        var controller = root.AddComponent<LoadingController>();
        var overlay = UIBuilder.Empty(root, "PopupLoading");
        UIBuilder.Dim(overlay, 0.6f);
        var card = UIBuilder.Panel(overlay, "Card").Size(600, 300);
        UIBuilder.Label(card, "Loading", 56f, "Title").Stretch(0, 40, 0, 150).bold = true;
        controller.progress = UIBuilder.Label(card, "0%", 64f, "Progress").Stretch(0, 150, 0, 40);
        controller.progress.color = UIStyle.TextWarning;
        controller.popupLoading = overlay.gameObject;
        overlay.gameObject.SetActive(false);
        return controller;
    }
}
