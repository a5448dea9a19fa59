/*
 * Builds the card that GoldPack and GoldPackFree each put their own component on, and returns the
 * pieces they fill in, wire up or toggle. Amount and countdown start as empty labels, and the
 * caller writes their text.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>The look shared by the free offers and the gold packs: a picture, an amount and one button under them.</summary>
public static class FreeOfferCard
{
    public const float Width = 300, Height = 400;

    public readonly record struct Parts(Panel card, Label amount, Button button, Label countdown);

    public static Parts Build(Component parent, string name, float x, string picture, string buttonText, Action onClick, ButtonStyle style)
    {
        var card = UIBuilder.Panel(parent, name).Anchor(Anchors.Top).Pos(x, 110).Size(Width, Height);
        card.color = UIStyle.FieldFill;
        var image = UIBuilder.Image(card, "Picture", picture).Anchor(Anchors.Top).Pos(0, 24).Size(150, 150);
        image.raycastTarget = false;
        var amount = UIBuilder.Label(card, "", 40f, "Amount").Anchor(Anchors.Top).Pos(0, 180).Size(Width, 60);
        amount.bold = amount.outline = true;
        amount.color = UIStyle.TextWarning;
        var button = UIBuilder.Button(card, buttonText, onClick, style).Anchor(Anchors.Bottom).Pos(0, -20).Size(Width - 40, 110);
        // The countdown lies over the button's area, so only one of the two should be visible:
        // GoldPackFree switches between them as the offer falls due, and GoldPack hides the
        // countdown for good.
        var countdown = UIBuilder.Label(card, "", 30f, "Countdown").Anchor(Anchors.Bottom).Pos(0, -50).Size(Width, 50);
        countdown.color = UIStyle.TextSecondary;
        return new Parts(card, amount, button, countdown);
    }
}
