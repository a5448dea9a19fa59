/*
 * Assembles the battle from game objects in code. RegisterLooks registers the sprites and is
 * separate from Build, which creates the pool first, then the level with its parents, the
 * controllers, the hero, the aim guide and the game controller with its host. Controllers are
 * mostly not wired to each other here: ComboController and DropController, for example, are
 * singletons that other code reaches through Instance.
 */
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Aim;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Drops;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;

namespace Brimlode.Game.Battle;

/// <summary>The "Game" scene: the arena, the hero and every battle controller.</summary>
public static class BattleScene
{
    public const string Name = "Game";

    /// <summary>The battle's looks, registered once when the game starts.</summary>
    public static void RegisterLooks()
    {
        BattleLooks.RegisterAll();
        SkillLooks.RegisterAll();
        EffectLooks.RegisterAll();
        MonsterLooks.RegisterAll();
        DropLooks.RegisterAll();
        SceneryLooks.RegisterAll();
    }

    /// <summary>Builds the battle; <paramref name="host"/> is the game around it, which it leaves through.</summary>
    public static void Build(IBattleHost host)
    {
        // These two calls act on static state that belongs to no scene object, so they come before
        // anything of the new battle exists.
        Camera2D.Reset();
        TimeStop.ReleaseAll();
        // Runs again with every build, unlike the looks in RegisterLooks, so registering the same
        // reward looks twice has to be acceptable.
        RewardLooks.RegisterAll();
        Controller<NPoolController>("Pool");
        SoundManager.BuildForScene(GameSounds.BattleMusic);
        var level = Controller<LevelController>("LevelController");
        level.audioSource = level.AddComponent<AudioSource>();
        var map = new GameObject("Map");
        var enemies = new GameObject("Enemies");
        // Both parents are assigned after AddComponent has returned, so LevelController cannot
        // count on them while it is being added.
        level.mapParent = map.transform;
        level.enemiesParent = enemies.transform;

        Controller<EnemyController>("EnemyController");
        Controller<SkillController>("SkillController");
        Controller<SelectSkillController>("SelectSkillController");
        Controller<ItemSkillController>("ItemSkillController");
        Controller<ComboController>("ComboController");
        Controller<EffectController>("EffectController");
        Controller<DropController>("DropController");
        Controller<GameUIController>("GameUIController");
        Controller<BossHPUI>("BossHPUI");
        Controller<EnemyInforPanel>("EnemyInforPanel");
        Controller<PauseController>("PauseController");
        Controller<PopupConfirmGoHome>("PopupConfirmGoHome");
        Controller<BoosterController>("BoosterController");
        Controller<GameTutorialController>("GameTutorialController");
        Controller<ChapterIntro>("ChapterIntro");
        Controller<ReviveController>("ReviveController");
        Controller<GameOverController>("GameOverController");
        var player = BuildHero();
        // Takes the finished player, so the hero has to be built before this call.
        AimGuide.Build(player);
        var game = Controller<GameController>("GameController");
        // Set only once the component exists: code that runs during AddComponent still finds no
        // host.
        game.host = host;
        Controller<Replay.BattleTally>("BattleTally");
        Controller<ScreenShake>("ScreenShake");
        Controller<RoundFlourish>("RoundFlourish");
    }

    /// <summary>
    /// Places the hero at (0, -4.4) and everything else relative to it, so moving the hero moves
    /// all of it. The shot point ends up at (0, -4.15) and the ball counter at (0.62, -4.3) in the
    /// world.
    /// </summary>
    static PlayerController BuildHero()
    {
        var hero = new GameObject("Player") { layer = BattleLayers.Player, tag = "Player" };
        hero.transform.position = new Vector2(0, -4.4f);
        var body = new GameObject("Body");
        body.transform.SetParent(hero.transform, false);
        var shotPoint = new GameObject("ShotPoint");
        shotPoint.transform.SetParent(hero.transform, false);
        shotPoint.transform.localPosition = new Vector2(0, 0.25f);
        var shield = new GameObject("Shield");
        shield.transform.SetParent(hero.transform, false);
        var shieldLook = shield.AddComponent<SpriteRenderer>();
        shieldLook.sprite = BattleLooks.HeroShield;
        shieldLook.size = new Vector2(1.3f);
        shieldLook.sortingLayer = 13;
        // The shield stays built but hidden; PlayerController gets the object itself below, so it
        // can be switched without being searched for.
        shield.SetActive(false);

        var view = hero.AddComponent<HeroView>();
        view.sortingLayer = 12;
        view.body = body.transform;
        var player = hero.AddComponent<PlayerController>();
        player.view = view;
        player.playerBody = body.transform;
        player.shotPoint = shotPoint.transform;
        player.shield = shield;
        // ComboController takes its shadow clones from the pool with this same template, so a
        // clone is built exactly like a shot ball.
        player.ballTemplate = BattleTemplates.Ball;
        player.audioSource = hero.AddComponent<AudioSource>();
        player.playerSkillController = hero.AddComponent<PlayerSkillController>();

        var counter = new GameObject("BallCounter");
        counter.transform.SetParent(hero.transform, false);
        counter.transform.localPosition = new Vector2(0.62f, 0.1f);
        player.ballCoutingTxt = counter.AddComponent<TextRenderer>();
        player.ballCoutingTxt.fontSize = 0.32f;
        player.ballCoutingTxt.sortingLayer = 20;
        counter.SetActive(false);
        return player;
    }

    /// <summary>
    /// Gives each controller an object of its own without a parent, and returns the component so
    /// that Build can fill in fields.
    /// </summary>
    static T Controller<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        return go.AddComponent<T>();
    }
}
