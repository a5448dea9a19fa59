using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Shop;

/// <summary>
/// The first home page: a list that scrolls up and down, one section under another — the chests first, then
/// whatever the store adds with <see cref="AddSection"/>, in the order it is added.
/// </summary>
public sealed class ShopPage : Component
{
    public const float Top = 150f, Side = 40f, Bottom = 30f, SectionSpacing = 36f;

    public ScrollList list;

    public static ShopPage Build(UIRect page)
    {
        var list = UIBuilder.ScrollList(page, "ShopList").Stretch(Side, Top, Side, Bottom);
        list.spacing = SectionSpacing;
        list.padding = 10f;
        ScrollContent.Ensure(list);
        var shop = page.AddComponent<ShopPage>();
        shop.list = list;
        return shop;
    }

    /// <summary>A new section at the end of the list, as wide as the list and <paramref name="height"/> tall.</summary>
    public UIRect AddSection(string name, float height)
    {
        var section = UIBuilder.Empty(list.content, name);
        section.Anchor(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(1, 0));
        section.Size(0, height);
        list.Relayout();
        return section;
    }
}
