using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;
using Brimlode.Game.Battle.Drops;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// What kills drop on the field — coins, hearts, scrolls, items — and the battle's takings, which the result screen
/// pays out. Items and scrolls count when they drop; gold counts when a coin reaches the counter.
/// </summary>
public sealed class DropController : NSingleton<DropController>
{
    public const int GoldPerCoin = 13;

    public Template goldTemplate = DropTemplates.Gold, itemTemplate = DropTemplates.Item,
        scrollTemplate = DropTemplates.Scroll, heartTemplate = DropTemplates.Heart;
    float chanceDropHP = 50, chanceDropItem = 1, chanceDropScroll = 5;
    public float[] chanceItemRarity = { 70, 5, 0, 0, 0, 0 };
    public Rarity[] rarity = { Rarity.Normal, Rarity.Good, Rarity.Rare, Rarity.Epic, Rarity.Mythic, Rarity.Legendary };

    public int goldDropInGame;
    public List<MItem> listItemDrop;
    public Dictionary<ItemType, int> dicScrollDrop;
    /// <summary>First-clear rewards that are not things on the field (gold, gems, keys…): the result screen pays them.</summary>
    public readonly List<Reward> listFirstClearReward = new();
    /// <summary>Coins lying on the field or flying, not yet counted.</summary>
    public readonly List<DropGold> listGoldPending = new();

    public override void Start()
    {
        listItemDrop = new List<MItem>();
        dicScrollDrop = new Dictionary<ItemType, int>();
    }

    public void Drop(Vector2 position)
    {
        // The takings of a decided battle are paid already: nothing may drop that would not be.
        if (GameController.Instance.gameState == GameState.GameOver) return;
        for (int i = 0; i < 2; i++) Place(goldTemplate, position);
        if (chanceDropItem > GameRandom.Percent()) DropItem(GetRandomItemType(), position);
        if (chanceDropHP > GameRandom.Percent()) Place(heartTemplate, position);
        if (chanceDropScroll > GameRandom.Percent()) DropScroll(GetRandomItemType(), 1, position);
    }

    public void CreateFirstRewardChapter(Vector2 position)
    {
        var infor = ChapterContent.LoadChapterInfor(GameController.Instance.currentChapter);
        if (!infor.IsOk)
        {
            Log.Error(infor.error);
            return;
        }
        var drawnSlot = GetRandomItemType();
        foreach (var reward in infor.value.firstPassRewards)
        {
            switch (reward.rewardType)
            {
                case RewardType.Item: DropItem(reward.itemType, position); break;
                case RewardType.RandomItem: DropItem(drawnSlot, position); break;
                // The chapter's list promises its quantity: a first clear of "3 scrolls" gives three.
                case RewardType.Scroll: DropScroll(reward.itemType, Math.Max(1, reward.quanity), position); break;
                case RewardType.RandomScroll: DropScroll(drawnSlot, Math.Max(1, reward.quanity), position); break;
                // Gold, gems, keys and the rest are not field objects; the result screen grants them.
                default: listFirstClearReward.Add(reward); break;
            }
        }
    }

    void DropItem(ItemType slot, Vector2 position)
    {
        var data = ItemDataManager.Instance.GetRandomItemData(slot);
        if (data == null) return;
        var item = new MItem { itemName = data.itemName, itemType = slot, itemRarity = GetItemRarity(), itemLevel = 1, isEquip = false };
        var drop = Place(itemTemplate, position).GetComponent<DropItem>();
        drop.SetUp(ItemDataManager.Instance.GetBgItem(item.itemRarity), data.icon);
        listItemDrop.Add(item);
    }

    void DropScroll(ItemType slot, int count, Vector2 position)
    {
        Place(scrollTemplate, position).GetComponent<DropScroll>().SetUp(slot);
        dicScrollDrop[slot] = dicScrollDrop.GetValueOrDefault(slot) + count;
    }

    GameObject Place(Template template, Vector2 at)
    {
        var go = NPoolController.Instance.GetPooledObject(template, at);
        var to = new Vector2(at.X + GameRandom.Range(-0.5f, 0.5f), at.Y + GameRandom.Range(-0.5f, 0.5f));
        go.transform.TweenJump(to, 0.5f, 1, 0.3f);
        return go;
    }

    public Rarity GetItemRarity()
    {
        float sum = 0;
        foreach (float w in chanceItemRarity) sum += w;
        float v = (float)GameRandom.Source.NextDouble() * sum, total = 0;
        for (int i = 0; i < chanceItemRarity.Length; i++)
        {
            total += chanceItemRarity[i];
            if (total > v) return rarity[i];
        }
        return rarity[0];
    }

    public ItemType GetRandomItemType() => ItemDataManager.Instance.GetRandomItemType();

    public void IncreaseGoldGetInGame(int gold)
    {
        goldDropInGame += gold;
        GameUIController.Instance.UpdateGoldGetInGame();
    }

    /// <summary>The battle is over: coins still on the field or in flight count now, so nothing seen is lost.</summary>
    public void CollectAllPending()
    {
        foreach (var coin in listGoldPending.ToArray()) coin.Count();
    }
}
