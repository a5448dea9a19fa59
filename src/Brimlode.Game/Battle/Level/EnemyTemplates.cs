using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Level;

/// <summary>
/// Monster templates built from their content ("Enemies/" + name), one per kind for the whole run so the pool
/// reuses their copies.
/// </summary>
public static class EnemyTemplates
{
    static readonly Dictionary<EnemyName, Template> templates = new();

    /// <summary>The kind's template, or null with the message naming the file that could not be read.</summary>
    public static Template Get(EnemyName name, out string error)
    {
        error = null;
        if (templates.TryGetValue(name, out var template)) return template;
        var result = ChapterContent.LoadEnemy(name);
        if (!result.IsOk)
        {
            error = result.error;
            return null;
        }
        var data = result.value;
        template = new Template("Enemies/" + name, () => Build(data));
        templates[name] = template;
        return template;
    }

    static GameObject Build(EnemyTemplateData data)
    {
        var go = new GameObject(data.enemyBase.enemyName.ToString()) { tag = Enemy.EnemyTag, layer = BattleLayers.Enemy };
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector2(data.colliderWidth, data.colliderHeight);
        var view = go.AddComponent<EnemyView>();
        view.sprite = data.sprite;
        view.size = new Vector2(data.spriteSize);
        view.sortingLayer = 10;
        var hp = new GameObject("HP");
        hp.transform.SetParent(go.transform, false);
        hp.transform.localPosition = data.hpOffset.ToVector2();
        view.hpLabel = hp.AddComponent<TextRenderer>();
        view.hpLabel.fontSize = 0.3f;
        view.hpLabel.sortingLayer = 20;
        var enemy = go.AddComponent<Enemy>();
        enemy.enemyBase = data.enemyBase;
        enemy.view = view;
        return go;
    }
}
