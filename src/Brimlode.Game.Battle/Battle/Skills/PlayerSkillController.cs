using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Skills;

/// <summary>The two equipment skills that strike on their own at the start of every player turn: a lightning chain and a meteor.</summary>
public sealed class PlayerSkillController : Component
{
    public const int ChainLength = 3;
    public const float ChainStep = 0.2f, MeteorDelay = 0.3f;

    public void InvokePlayerSkill()
    {
        var items = ItemSkillController.Instance;
        if (items.Has(ItemSkill.AttackLightningToThreeMonster)) AttackLightningToThreeMonster();
        if (items.Has(ItemSkill.DropMeteorOn3x3Area)) CreateAttackMeteor();
    }

    /// <summary>The chain takes its copy of the field 0.2 s after the turn starts.</summary>
    public void AttackLightningToThreeMonster()
        => this.StartDelayAction(() => StartCoroutine(IEAttackLightning(EnemyController.Instance.GetListEnemy())), ChainStep);

    /// <summary>Up to three different monsters of the list, picked at random, each struck from the last one, 0.2 s apart.</summary>
    public IEnumerator IEAttackLightning(List<Enemy> listEnemy)
    {
        var left = listEnemy;
        var player = PlayerController.Instance;
        Vector2 from = player.playerBody != null ? player.playerBody.position : player.transform.position;
        for (int i = 0; i < ChainLength && left.Count > 0; i++)
        {
            var enemy = left[GameRandom.Range(0, left.Count)];
            left.Remove(enemy);
            if (!enemy.isActiveAndEnabled || enemy.isDie) continue;
            Vector2 to = enemy.transform.position;
            EffectController.Instance.CreateLightningBolt(from, to);
            from = to;
            int damage = (int)(SkillController.Instance.skillConfig.LightningAtk * player.GetATK());
            enemy.AttackDamage(damage, TextType.Lightning, false);
            if (!enemy.isDie) EffectController.TryStun(enemy);
            yield return WaitForSecondCache.GetWFSCache(ChainStep);
        }
    }

    public void CreateAttackMeteor()
    {
        var tile = LevelController.Instance.GetRandomMapTile();
        if (tile == null) return;
        var meteor = EffectController.Instance.CreateMeteor(tile.position);
        meteor.StartDelayAction(meteor.Attack, MeteorDelay);
    }
}
