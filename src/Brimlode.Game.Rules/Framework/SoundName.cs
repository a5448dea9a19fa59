/*
 * Keys by which NSoundManager.PlaySound looks up clips in its table.
 */
namespace Brimlode.Game.Framework;

public enum SoundName
{
    ClickButton = 0,
}
