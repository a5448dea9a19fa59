using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>
/// What a chest holds before it is claimed: a small panel of pooled reward tiles next to the chest. It shows for a
/// few seconds, like a tooltip; showing another one first closes it sooner.
/// </summary>
public sealed class RewardPreview : Component
{
    public const float Seconds = 3f;

    public UIRect content;
    public readonly List<RewardUI> tiles = new();
    float width, height;
    int shown;

    /// <summary>
    /// A hidden panel of the given size, its top middle at (<paramref name="x"/>, <paramref name="y"/>) from the top
    /// middle of <paramref name="parent"/>. Built after its neighbours, it is drawn over them.
    /// </summary>
    public static RewardPreview Build(Component parent, float x, float y, float width, float height)
    {
        var panel = UIBuilder.Panel(parent, "Infor").Anchor(Anchors.Top).Pos(x, y).Size(width, height);
        panel.color = UIStyle.FieldFill.WithAlpha(0.96f);
        panel.rimColor = UIStyle.TextWarning;
        var preview = panel.AddComponent<RewardPreview>();
        preview.content = UIBuilder.Empty(panel, "Content").Stretch(16, 12, 16, 12);
        preview.width = width;
        preview.height = height;
        panel.gameObject.SetActive(false);
        return preview;
    }

    public bool IsShown => gameObject.ActiveSelf;

    /// <summary>One tile per reward, in order, each filled by <paramref name="setUp"/>; the tiles shown before go back to the pool.</summary>
    public void Fill(IEnumerable<Reward> rewards, Action<RewardUI, Reward> setUp)
    {
        foreach (var tile in tiles) NPoolController.Instance.ReleasePooledObject(tile.gameObject);
        tiles.Clear();
        foreach (var reward in rewards)
        {
            var tile = RewardTemplates.TakeTile(content);
            setUp(tile, reward);
            tiles.Add(tile);
        }
        RewardRow.Arrange(tiles.Select(t => (Component)t).ToList(), width - 32, height - 24);
    }

    public void Show()
    {
        gameObject.SetActive(true);
        int now = ++shown;
        this.StartDelayAction(() => { if (now == shown) Hide(); }, Seconds);
    }

    public void Hide() => gameObject.SetActive(false);
}
