/*
 * Builds the game objects of the pooled effects: a factory creates the object, adds the effect
 * component and fills in the fields it draws or plays through. Look adds and sets up a sprite
 * renderer, and Child makes a parented object for a part that needs a renderer of its own. Beam
 * and Bomb each serve two templates that differ by name and one flag. EffectController holds these
 * templates and asks the pool for their objects.
 */
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Effects;

/// <summary>Recipes of the pooled effects. Sorting layers stand for depth: lava under the monsters, blasts over them, texts on top.</summary>
public static class EffectTemplates
{
    public const int LavaLayer = 8, AreaLayer = 25, BeamLayer = 26, RocketLayer = 27, BoltLayer = 28, FlashLayer = 30;

    static SpriteRenderer Look(GameObject go, string sprite, float size, int layer)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.size = new Vector2(size);
        look.sortingLayer = layer;
        return look;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    public static readonly Template Flash = new("EffectFlash", () =>
    {
        var go = new GameObject("EffectFlash");
        // The sprite and size given here last only until EffectFlash.Play sets its own.
        go.AddComponent<EffectFlash>().look = Look(go, EffectLooks.Spark, 0.5f, FlashLayer);
        return go;
    });

    public static readonly Template Bolt = new("Lightning", () =>
    {
        var go = new GameObject("Lightning");
        go.AddComponent<NLightning>().mLineRender = Look(go, EffectLooks.Bolt0, 1f, BoltLayer);
        return go;
    });

    public static readonly Template LightningArea = new("LightningArea", () =>
    {
        var go = new GameObject("LightningArea");
        var area = go.AddComponent<LightningArea>();
        area.boltTemplate = Bolt;
        area.areaLook = Look(go, EffectLooks.Area, 4f, AreaLayer);
        return go;
    });

    public static readonly Template LazerH = Beam(true), LazerV = Beam(false);

    /// <summary>
    /// The factory captures the flag, so it settles both the object's name and the direction its
    /// Lazer is given.
    /// </summary>
    static Template Beam(bool horizontal) => new(horizontal ? "LazerH" : "LazerV", () =>
    {
        var go = new GameObject(horizontal ? "LazerH" : "LazerV");
        var lazer = go.AddComponent<Lazer>();
        lazer.horizontal = horizontal;
        lazer.beamLook = Look(go, EffectLooks.Beam, 1f, BeamLayer);
        lazer.audioSource = go.AddComponent<AudioSource>();
        return go;
    });

    public static readonly Template BombArea = Bomb("BombArea", false), BombCombo = Bomb("BombCombo", true);

    /// <summary>
    /// With autoExplosion the blast goes off in BombArea.OnEnable, which the combo bomb relies on:
    /// CreateBombCombo only takes it from the pool. Without it, CreateBombArea has to call
    /// CreateBomb itself.
    /// </summary>
    static Template Bomb(string name, bool autoExplosion) => new(name, () =>
    {
        var go = new GameObject(name);
        var bomb = go.AddComponent<BombArea>();
        bomb.bombFx = Look(go, EffectLooks.Area, 4f, AreaLayer);
        bomb.autoExplosion = autoExplosion;
        return go;
    });

    public static readonly Template Lava = new("Lava", () =>
    {
        var go = new GameObject("Lava");
        var lava = go.AddComponent<Lava>();
        lava.poolLook = Look(go, EffectLooks.Lava, 0.6f, LavaLayer);
        // The burns left, small at the pool's lower right so the pool itself stays readable.
        var turn = Child(go, "Turn");
        turn.transform.localPosition = new Vector2(0.2f, -0.18f);
        var label = turn.AddComponent<TextRenderer>();
        label.fontSize = 0.24f;
        // One above the pool, 9 over 8, yet still well under the blasts at 25.
        label.sortingLayer = LavaLayer + 1;
        lava.turnText = label;
        return go;
    });

    public static readonly Template Meteor = new("Meteor", () =>
    {
        var go = new GameObject("Meteor");
        var meteor = go.AddComponent<Meteor>();
        meteor.areaLook = Look(go, EffectLooks.Area, 1.5f, AreaLayer);
        // The rock sits on a child so that its renderer, size and position are separate from the
        // area mark, one layer above it.
        meteor.rockLook = Look(Child(go, "Rock"), EffectLooks.Meteor, 0.9f, AreaLayer + 1);
        meteor.audioSource = go.AddComponent<AudioSource>();
        return go;
    });

    public static readonly Template Rocket = new("Rocket", () =>
    {
        var go = new GameObject("Rocket");
        go.AddComponent<Rocket>();
        // Look only makes squares, so the size is replaced here with one twice as long as it is
        // high.
        Look(go, EffectLooks.Rocket, 1f, RocketLayer).size = new Vector2(0.44f, 0.22f);
        return go;
    });
}
