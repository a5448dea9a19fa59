using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// A burning pool left by a kill: at each of the next two player-turn starts it burns the monsters standing in it,
/// then it goes. Its number shows the burns left.
/// </summary>
public sealed class Lava : AreaEffect
{
    public const int Turns = 2;
    public int turn = Turns;
    public float size = 0.6f;
    public SpriteRenderer poolLook;
    public TextRenderer turnText;
    Action burnHandler;
    float simmer;

    public int GetDamage() => ShareOfAttack(Skills.LavaAtk);

    public override void OnEnable()
    {
        turn = Turns;
        ShowTurn();
        burnHandler ??= LavaBurning;
        NEventManager.AddListener(NGameEvent.LavaBurning, burnHandler);
    }

    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.LavaBurning, burnHandler);

    public void LavaBurning()
    {
        if (turn <= 0) return;
        StrikeAround(size * 0.5f, GetDamage(), ItemSkillController.Instance.Has(ItemSkill.BurningAreaHasBurningEffect), Enemy.EnemyTag);
        DecereaseTurn();
    }

    public void DecereaseTurn()
    {
        turn -= 1;
        ShowTurn();
        if (turn <= 0) this.StartDelayAction(() => NPoolController.Instance.ReleasePooledObject(gameObject), 0.2f);
    }

    public override void Update()
    {
        // A slow simmer around the true burning circle.
        simmer += Time.deltaTime;
        poolLook.size = new Vector2(size * (1f + 0.04f * MathF.Sin(simmer * 4f)));
    }

    void ShowTurn()
    {
        poolLook.size = new Vector2(size);
        turnText.text = turn > 0 ? turn.ToString() : "";
        poolLook.color = Color.White.WithAlpha(turn > 0 ? 0.95f : 0.4f);
    }
}
