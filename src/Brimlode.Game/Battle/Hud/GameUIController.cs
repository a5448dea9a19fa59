/*
 * Splits the HUD into state and painting. GameUIController only stores texts, flags and a colour;
 * BattleHudView reads them anew on each Emit and draws what is set, so a change needs no call to
 * the view. Empty round text means no counter, and a null title means no banner. Layers count up
 * from 100 so that the banner covers the counter and the boss warning.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The battle's heads-up display: the round counter ("r/" + rounds), the boss warning banner, and the banner that
/// tells the player why a battle could not start or how it ended.
/// </summary>
public sealed class GameUIController : NSingleton<GameUIController>
{
    public string roundText = "";
    public bool bossWarningVisible;
    public string bannerTitle, bannerBody;
    public Color bannerColor;

    public void UpdateRound(int round)
    {
        // Without chapter data the total is 0, so round 3 reads "3/0"; with 40 rounds listed it
        // reads "3/40".
        int total = LevelController().chapterData?.listRound.Count ?? 0;
        roundText = round + "/" + total;
    }

    static Level.LevelController LevelController() => Level.LevelController.Instance;

    public void ShowBossWarning() => bossWarningVisible = true;
    public void HiddenBossWarning() => bossWarningVisible = false;

    public void ShowBanner(string title, string body, Color color)
    {
        bannerTitle = title;
        bannerBody = body;
        bannerColor = color;
    }

    /// <summary>
    /// The null title is what takes the banner off the screen; bannerColor keeps its old value
    /// until the next ShowBanner.
    /// </summary>
    public void HideBanner() => bannerTitle = bannerBody = null;

    /// <summary>The chapter's content could not be read: say which file, then take the player home.</summary>
    public void ShowLoadError(string message)
    {
        ShowBanner("This chapter could not be loaded", message, Palette.Bad);
        this.StartDelayAction(BattleExit.GoHome, 4f);
    }
}

/// <summary>Paints the HUD in canvas units over the arena.</summary>
public sealed class BattleHudView : Renderer
{
    public override void Emit(DrawList list)
    {
        var ui = GameUIController.Instance;
        int layer = 100;
        if (!string.IsNullOrEmpty(ui.roundText))
        {
            // Positions are top-left corners: 390 plus half of 300 is 540, the middle of the
            // 1080-wide canvas and the x of the centred texts.
            Canvas.Panel(list, layer, new Vector2(390, 40), new Vector2(300, 110), Palette.Panel, Palette.Rim);
            Canvas.Text(list, layer + 1, "ROUND", new Vector2(540, 52), 30, Palette.Secondary, TextAlign.Center);
            Canvas.Text(list, layer + 1, ui.roundText, new Vector2(540, 86), 52, Color.White, TextAlign.Center, bold: true);
        }
        if (ui.bossWarningVisible)
        {
            // The sine swings the pulse between 0.5 and 1, so the panel's alpha runs from 0.425 to
            // 0.85, about once every 0.8 seconds of unscaled time.
            float pulse = 0.75f + 0.25f * MathF.Sin(Time.unscaledTime * 8f);
            Canvas.Panel(list, layer, new Vector2(90, 700), new Vector2(900, 170), Palette.Bad.WithAlpha(0.85f * pulse), Palette.Warning);
            Canvas.Text(list, layer + 1, "WARNING", new Vector2(540, 722), 72, Palette.Warning, TextAlign.Center, bold: true);
            Canvas.Text(list, layer + 1, "A boss is coming!", new Vector2(540, 808), 40, Color.White, TextAlign.Center);
        }
        if (ui.bannerTitle != null)
        {
            // Dims the whole canvas from layer 102, above the counter and warning at 100 and 101
            // but below the banner's own panel and text.
            list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.Canvas, layer = layer + 2, position = Vector2.Zero, size = new Vector2(1080, 1920), color = Color.Black.WithAlpha(0.6f) });
            Canvas.Panel(list, layer + 3, new Vector2(80, 700), new Vector2(920, 420), Palette.Panel, ui.bannerColor);
            Canvas.Text(list, layer + 4, ui.bannerTitle, new Vector2(540, 740), 56, ui.bannerColor, TextAlign.Center, bold: true);
            // The body is optional. Its box spans x 120 to 960, leaving 40 units inside the
            // panel's edges at 80 and 1000.
            if (ui.bannerBody != null)
                list.Add(new DrawCommand { kind = DrawKind.Text, space = DrawSpace.Canvas, layer = layer + 4, position = new Vector2(120, 840), size = new Vector2(840, 240), text = ui.bannerBody, fontSize = 36, color = Palette.Secondary, align = TextAlign.Center });
        }
    }
}
