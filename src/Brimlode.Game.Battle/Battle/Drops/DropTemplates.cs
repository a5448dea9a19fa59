/*
 * Hands Template a name and a factory for each kind of drop. Every factory goes through Make,
 * which adds the sprite renderer and then the drop component; the scroll and item factories also
 * wire up the renderers their components draw with.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Drops;

/// <summary>Recipes of the four things a kill drops.</summary>
public static class DropTemplates
{
    const int SortingLayer = 20;

    public static readonly Template Gold = new("DropGold", () => Make<DropGold>("DropGold", DropLooks.Coin, 0.3f).gameObject);
    public static readonly Template Heart = new("DropHeart", () => Make<DropHeath>("DropHeart", DropLooks.Heart, 0.34f).gameObject);

    public static readonly Template Scroll = new("DropScroll", () =>
    {
        // No sprite yet: DropScroll.SetUp picks it by item type, through the renderer wired on the
        // next line.
        var drop = Make<DropScroll>("DropScroll", null, 0.36f);
        drop.scrollIcon = drop.GetComponent<SpriteRenderer>();
        return drop.gameObject;
    });

    public static readonly Template Item = new("DropItem", () =>
    {
        var drop = Make<DropItem>("DropItem", null, 0.42f);
        drop.rarityIcon = drop.GetComponent<SpriteRenderer>();
        var icon = new GameObject("Icon");
        icon.transform.SetParent(drop.transform, false);
        drop.icon = icon.AddComponent<SpriteRenderer>();
        drop.icon.size = new Vector2(0.34f);
        // One layer above the rarity sprite, 21 over 20, so the icon is not hidden by it.
        drop.icon.sortingLayer = SortingLayer + 1;
        return drop.gameObject;
    });

    static T Make<T>(string name, string sprite, float size) where T : DropObject, new()
    {
        var go = new GameObject(name);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.size = new Vector2(size);
        look.sortingLayer = SortingLayer;
        return go.AddComponent<T>();
    }
}
