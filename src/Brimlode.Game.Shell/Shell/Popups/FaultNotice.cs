using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// Tells the player, in the window, that something went wrong and where its report was saved: a fault the game
/// stepped past (it plays on), or one that closed the game the last time it ran. Over everything else, until OK.
/// </summary>
public sealed class FaultNotice : NSingleton<FaultNotice>
{
    public const int SortOrder = 960;
    public const string Title = "Something Went Wrong";

    static string pending;

    public GameObject card;
    public Label text;

    /// <summary>What a fault the game stepped past says; <paramref name="report"/> is the saved report's path.</summary>
    public static string Skipped(string report)
        => "A part of the game failed and was skipped; you can play on.\nA report was saved in\n" + report;

    /// <summary>What the start after a fault that closed the game says.</summary>
    public static string ClosedLastTime(string report)
        => "Brimlode closed because of a fault the last time it ran. Your progress up to the last save is kept.\nA report was saved in\n" + report;

    /// <summary>Shows <paramref name="message"/> once the notice is up (it may be asked before the first scene).</summary>
    public static void Tell(string message) => pending = message;

    /// <summary>The message asked for and not shown yet.</summary>
    public static string Waiting => pending;

    public static void Install()
    {
        if (HasInstance) return;
        var root = UIBuilder.Root("FaultNotice", SortOrder);
        var notice = root.AddComponent<FaultNotice>();
        World.DontDestroyOnLoad(root.gameObject);
        var layer = UIBuilder.Empty(root, "Notice");
        UIBuilder.Dim(layer, 0.6f);
        var panel = UIBuilder.Panel(layer, "Card").Size(960, 700).FitIn(UIBuilder.CardMargin);
        UIBuilder.Label(panel, Title, 56f, "Title").Anchor(Anchors.Top).Size(900, 100).Pos(0, 30).bold = true;
        notice.text = UIBuilder.Label(panel, "", 38f, "Text").Stretch(50, 140, 50, 170);
        UIBuilder.Button(panel, "OK", notice.Close).Anchor(Anchors.Bottom).Pos(0, -40);
        notice.card = layer.gameObject;
        layer.gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (pending == null || card.ActiveSelf) return;
        text.text = pending;
        pending = null;
        card.SetActive(true);
    }

    public bool IsShown => card.ActiveSelf;

    public void Close() => card.SetActive(false);
}
