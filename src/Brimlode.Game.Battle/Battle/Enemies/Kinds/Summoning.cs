using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Putting a summoned monster on a tile, and the visuals that announce it.</summary>
public static class Summoning
{
    /// <summary>A swirl on the tile a summon is about to appear on.</summary>
    public static readonly Template Portal = Visual("SummonPortal", EnemyFxLook.Portal, 0.6f);
    /// <summary>The seed a splitting monster throws to a tile.</summary>
    public static readonly Template Orb = Visual("SummonOrb", EnemyFxLook.Orb, 0f);

    static Template Visual(string name, EnemyFxLook look, float autoOff) => new(name, () =>
    {
        var go = new GameObject(name);
        var view = go.AddComponent<EnemyFxView>();
        view.look = look;
        view.autoOff = autoOff;
        view.sortingLayer = 11;
        return go;
    });

    /// <summary>Takes the tile at <paramref name="index"/> out of the free list and returns it.</summary>
    public static MapTile TakeTile(List<MapTile> free, int index)
    {
        var tile = free[index];
        free.RemoveAt(index);
        return tile;
    }

    /// <summary>Creates a monster of <paramref name="name"/> on <paramref name="at"/> and puts it on the field; null if its template is missing.</summary>
    public static Enemy Place(EnemyName name, Vector2 at, int hp, int damage)
    {
        var template = EnemyTemplates.Get(name, out string error);
        if (template == null)
        {
            Log.Error(error);
            return null;
        }
        var go = NPoolController.Instance.GetPooledObject(template, at);
        var parent = LevelController.Instance.enemiesParent;
        if (parent != null) go.transform.SetParent(parent, true);
        go.transform.position = at;
        var enemy = go.GetComponent<Enemy>();
        enemy.Create(new EnemySpawnData(name, hp, damage));
        EnemyController.Instance.listEnemyActive.Add(enemy);
        return enemy;
    }
}
