using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Recipes of the reward tiles, one per view kind: a 150-unit square with its amount on its foot and its name underneath.</summary>
public static class RewardTemplates
{
    public const float TileSize = 150f;

    public static readonly Template RewardUI = For<RewardUI>();
    public static readonly Template Gold = For<RewardGold>(), Gem = For<RewardGem>(), Exp = For<RewardExp>(),
        Energy = For<RewardEnergy>(), Item = For<RewardItem>(), Scroll = For<RewardScroll>(), BattlePass = For<RewardBattlePass>();

    /// <summary>A display-only reward tile from the pool, placed in <paramref name="parent"/> at scale 1.</summary>
    public static RewardUI TakeTile(Component parent)
    {
        var go = Framework.NPoolController.Instance.GetPooledObject(RewardUI, default);
        go.transform.SetParent(parent.transform, false);
        go.transform.localScale = System.Numerics.Vector2.One;
        return go.GetComponent<RewardUI>();
    }

    static Template For<T>() where T : RewardView, new() => new(typeof(T).Name, () =>
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<UIRect>().sizeDelta = new System.Numerics.Vector2(TileSize, TileSize);
        var view = go.AddComponent<T>();
        view.background = UIBuilder.Image(view, "Background").Stretch();
        view.background.cornerRadius = 20;
        view.icon = UIBuilder.Image(view.background, "Icon").Size(TileSize * 0.7f, TileSize * 0.7f);
        view.icon.preserveAspect = true;
        view.qtyTxt = UIBuilder.Label(view, "", 36, "Qty").Anchor(Anchors.Bottom).Size(TileSize - 8, 44).Pos(0, -2);
        view.qtyTxt.bold = true;
        view.qtyTxt.outline = true;
        view.qtyTxt.wordWrap = false;
        view.qtyTxt.alignment = Brimlode.Engine.Rendering.TextAlign.Right;
        // A long name ("Necklace Scroll") takes a second line rather than running under the next tile.
        view.nameTxt = UIBuilder.Label(view, "", 24, "Name").Anchor(Anchors.Bottom).Size(TileSize + 30, 62).Pos(0, 62);
        view.nameTxt.color = UIStyle.TextSecondary;
        view.nameTxt.verticalAlignment = VerticalAlign.Top;
        return go;
    });
}
