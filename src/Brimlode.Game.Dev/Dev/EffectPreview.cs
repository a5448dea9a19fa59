using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;

namespace Brimlode.Game.Dev;

/// <summary>
/// Developer switch "--fx-preview": from the first player turn on, every <see cref="Period"/> seconds it sets off, in
/// turn, each strike on the field at once (lightning, both lasers, a bomb, lava, a meteor) with a floating text in every
/// style, named after its style, or a homing rocket; so screenshots can look at them all (with --autofire to get past
/// the first pick). Not part of play.
/// </summary>
public sealed class EffectPreview : Component
{
    public const string Option = "fx-preview";
    public const float Period = 1.5f;
    float clock = -1f;
    int shows;

    public override void Update()
    {
        if (clock < 0f && GameController.Instance.gameState != GameState.WaitingPlayerAttack) return;
        clock -= Time.deltaTime;
        if (clock > 0f) return;
        clock = Period;
        // Rockets on their own, every other time: a strike would kill their target and they would vanish unseen.
        if (shows++ % 2 == 0) ShowStrikes();
        else EffectController.Instance.CreateRocket((Vector2)PlayerController.Instance.transform.position + new Vector2(0, 0.6f));
    }

    static void ShowStrikes()
    {
        var fx = EffectController.Instance;
        // The spots are taken before anything strikes: a kill shortens the list.
        var at = EnemyController.Instance.listEnemyActive.Select(e => (Vector2)e.transform.position).ToList();
        if (at.Count > 0)
        {
            fx.CreateLightningArea(at[0]);
            fx.CreateLazerH(at[1 % at.Count]);
            fx.CreateLazerV(at[2 % at.Count]);
            fx.CreateBombArea(at[3 % at.Count]);
        }
        PlayerController.Instance.playerSkillController.CreateAttackMeteor();
        if (LevelController.Instance.GetRandomMapTile() is { } pool) fx.CreateLava(pool.position);
        var styles = Enum.GetValues<TextType>();
        for (int i = 0; i < styles.Length; i++)
            fx.ShowTextDamage(styles[i].ToString(), new Vector2(-1.2f + i % 2 * 2.4f, -0.4f - i / 2 * 0.5f), styles[i]);
    }
}
