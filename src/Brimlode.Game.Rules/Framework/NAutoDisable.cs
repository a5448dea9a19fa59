using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>Switches its own object off <see cref="releaseTime"/> seconds after each activation.</summary>
public sealed class NAutoDisable : Component
{
    public float releaseTime = 1f;
    Action disableSelf;

    public override void OnEnable()
    {
        disableSelf ??= () => gameObject.SetActive(false);
        this.StartDelayAction(disableSelf, releaseTime);
    }
}

/// <summary>Returns its own object to the pool <see cref="releaseTime"/> seconds after each activation.</summary>
public sealed class NAutoRelease : Component
{
    public float releaseTime = 1f;
    Action releaseSelf;

    public override void OnEnable()
    {
        releaseSelf ??= () => NPoolController.Instance.ReleasePooledObject(gameObject, false);
        this.StartDelayAction(releaseSelf, releaseTime);
    }
}
