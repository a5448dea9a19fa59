/*
 * Switches a monster's status visuals by type through Visual, whose null for an unassigned object
 * or unknown type is skipped, so a monster may lack some of them.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Effects;

namespace Brimlode.Game.Battle.Enemies;

public enum EnemyFxType
{
    fireFx = 1001,
    frozenFx = 1002,
    stunFx = 1003,
}

/// <summary>The three status visuals of a monster: flames, an ice crust and circling stars.</summary>
public sealed class EnemyFx : Component
{
    public GameObject fireFx, frozenFx, stunFx;

    public void ShowFx(EnemyFxType type) => Visual(type)?.SetActive(true);

    public void HiddenFx(EnemyFxType type)
    {
        var visual = Visual(type);
        if (visual == null) return;
        // The ice only shatters if there was ice.
        if (type == EnemyFxType.frozenFx && visual.ActiveSelf) EffectController.Instance.ShowFxBrickIce(transform.position);
        // Hidden only after the check above, which needs to know whether the ice was still
        // showing.
        visual.SetActive(false);
    }

    /// <summary>
    /// Switches the objects off directly, so ice cleared by death or a reset does not play the
    /// shatter effect.
    /// </summary>
    public void ResetFx()
    {
        fireFx?.SetActive(false);
        frozenFx?.SetActive(false);
        stunFx?.SetActive(false);
    }

    public bool IsShown(EnemyFxType type) => Visual(type)?.ActiveSelf ?? false;

    GameObject Visual(EnemyFxType type) => type switch
    {
        EnemyFxType.fireFx => fireFx,
        EnemyFxType.frozenFx => frozenFx,
        EnemyFxType.stunFx => stunFx,
        _ => null,
    };
}
