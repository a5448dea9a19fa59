/*
 * Each effect is a pooled object placed at a position and then restarted by its own setup call,
 * SetUp for texts and Play for puffs. Pooled objects keep their old state, so those calls must
 * reset whatever the last use changed. A puff then runs itself from Update and goes back to the
 * pool when its time is up.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>Spawns the battle's short-lived visuals from the pool: floating texts, spawn smoke and death pops.</summary>
public sealed partial class EffectController : NSingleton<EffectController>
{
    public Template textTemplate = BattleTemplates.FloatingText;
    public Template puffTemplate = BattleTemplates.Puff;

    public void ShowTextDamage(string txt, Vector2 position, TextType textType)
    {
        var go = NPoolController.Instance.GetPooledObject(textTemplate, position);
        // Set before SetUp, which reads the scale to work out the text's height and overlap. The
        // plain case writes One so that a reused text drops an earlier 1.5.
        go.transform.localScale = textType == TextType.MysticPower ? new Vector2(1.5f) : Vector2.One;
        go.GetComponent<FloatingText>().SetUp(txt, position, textType);
    }

    public void CreateSpawnFx(Vector2 position) => Puff(position, Color.FromHex("#B8C2D9"));

    public void CreateEnemyDieFx(Vector2 position) => Puff(position, Color.FromHex("#FFD23F"));

    void Puff(Vector2 position, Color color)
    {
        var go = NPoolController.Instance.GetPooledObject(puffTemplate, position);
        go.GetComponent<Puff>().Play(color);
    }
}

/// <summary>A ring that grows and fades: spawn smoke and the pop of a kill.</summary>
public sealed class Puff : Component
{
    public SpriteRenderer ring;
    float age;
    Color color;
    const float Duration = 0.35f;

    public void Play(Color c)
    {
        color = c;
        age = 0;
        transform.localScale = new Vector2(0.4f);
    }

    public override void Update()
    {
        age += Time.deltaTime;
        // Halfway, at 0.175 s, t is 0.5, giving scale 0.8 and alpha 0.5. The clamp makes a late
        // last frame end at scale 1.2, fully faded.
        float t = Math.Clamp(age / Duration, 0f, 1f);
        transform.localScale = new Vector2(0.4f + t * 0.8f);
        ring.color = color.WithAlpha(1f - t);
        if (age >= Duration) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
