using Brimlode.Engine.Core;
namespace Brimlode.Engine.UI;

/// <summary>Hook the game sets to play its button click; the engine has no sound of its own for it.</summary>
public static class UISound
{
    public static Action Click { get => hook.Value.click; set => hook.Value.click = value; }

    sealed class Hook { public Action click; }
    static readonly EngineLocal<Hook> hook = new(() => new Hook());

    internal static void PlayClick() => Click?.Invoke();
}
