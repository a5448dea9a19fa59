using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Shell.Effects;

/// <summary>The small flying icons of the reward bursts, one recipe per currency, drawn like the top bar's own.</summary>
public static class EffectIcons
{
    public const float IconSize = 84f;

    public static readonly Template Gem = For("FxGem", () => ShellLooks.Gem), Gold = For("FxGold", () => ShellLooks.Gold),
        Energy = For("FxEnergy", () => ShellLooks.Energy), MysticStone = For("FxMysticStone", () => ShellLooks.MysticStone),
        KeyOne = For("FxKeyOne", () => ItemDataManager.Instance.chestOneKeySprite),
        KeyTwo = For("FxKeyTwo", () => ItemDataManager.Instance.chestTwoKeySprite);

    /// <summary>An icon recipe for any sprite (an event's own currency, for one).</summary>
    public static Template For(string name, Func<string> sprite) => new(name, () =>
    {
        var icon = UIBuilder.Image(null, name, sprite()).Size(IconSize, IconSize);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        return icon.gameObject;
    });
}
