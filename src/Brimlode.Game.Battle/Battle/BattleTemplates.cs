/*
 * Holds the shared templates by which the pool is asked for balls, pickups and floating texts.
 * Each pairs a name with a builder that makes a complete, wired object, and callers pass the
 * template itself to NPoolController.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;

namespace Brimlode.Game.Battle;

/// <summary>Recipes of the battle's pooled objects: balls, pickups and floating texts.</summary>
public static class BattleTemplates
{
    public static readonly Template Ball = new("Ball", BallTemplate.Build);

    public static readonly Template AddBallPickup = Pickup(CollectionType.AddBall, BattleLooks.AddBallPickup);
    public static readonly Template AddSkillPickup = Pickup(CollectionType.AddNewSkill, BattleLooks.AddSkillPickup);

    /// <summary>
    /// The builder captures type and sprite, so one method serves both pickups; AddBall gives the
    /// name "PickupAddBall". Their layer is in GridMask but not in ObstacleMask: a pickup occupies
    /// a grid cell without stopping balls.
    /// </summary>
    static Template Pickup(CollectionType type, string sprite) => new("Pickup" + type, () =>
    {
        var go = new GameObject("Pickup" + type) { layer = BattleLayers.Pickup, tag = "Collection" };
        go.AddComponent<BoxCollider>().size = new Vector2(0.5f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.size = new Vector2(0.5f);
        look.sortingLayer = 9;
        go.AddComponent<ItemCollection>().collectionType = type;
        return go;
    });

    public static readonly Template FloatingText = new("FloatingText", () =>
    {
        var go = new GameObject("FloatingText");
        var label = go.AddComponent<TextRenderer>();
        label.sortingLayer = 40;
        go.AddComponent<FloatingText>().label = label;
        return go;
    });
}
