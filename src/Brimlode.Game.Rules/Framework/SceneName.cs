namespace Brimlode.Game.Framework;

/// <summary>The working scenes; a scene is loaded by the member's name.</summary>
public enum SceneName
{
    Home = 0,
    Game = 1,
}
