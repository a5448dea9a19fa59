namespace Brimlode.Engine.UI;

/// <summary>Hook the game sets to play its button click; the engine has no sound of its own for it.</summary>
public static class UISound
{
    public static Action Click;

    internal static void PlayClick() => Click?.Invoke();
}
