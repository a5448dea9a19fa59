using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>A meteor: it falls onto its spot and strikes everything in a circle about three tiles across.</summary>
public sealed class Meteor : AreaEffect
{
    public const float FallSeconds = 0.3f, Life = 0.8f;
    public float size = 1.5f;
    public string impactSound = GameSounds.MeteorImpact;
    public SpriteRenderer rockLook, areaLook;
    public AudioSource audioSource;
    float age;

    public int GetDamage() => ShareOfAttack(Skills.MeteorAtk);

    public override void OnEnable() => age = 0;

    public void Attack() => StrikeAround(size * 0.5f, GetDamage(), ItemSkillController.Instance.Has(ItemSkill.MeteorWillBurnMonster));

    public override void Update()
    {
        bool falling = age < FallSeconds;
        age += Time.deltaTime;
        if (falling && age >= FallSeconds) audioSource?.PlayOneShot(impactSound);
        // The rock drops from above onto the ring, which marks the true reach from the start.
        float fall = Math.Clamp(age / FallSeconds, 0f, 1f);
        rockLook.transform.localPosition = new Vector2(0.9f, 2.4f) * (1f - fall);
        rockLook.color = Color.White.WithAlpha(age < FallSeconds ? 1f : Math.Max(0f, 1f - (age - FallSeconds) / 0.2f));
        areaLook.size = new Vector2(size);
        areaLook.color = Color.FromHex("#FF7A1A").WithAlpha(age < FallSeconds ? 0.5f : 0.9f * (1f - (age - FallSeconds) / (Life - FallSeconds)));
        if (age >= Life) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
