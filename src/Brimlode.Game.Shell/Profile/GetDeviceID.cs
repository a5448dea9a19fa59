using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Profile;

/// <summary>Shows the player's id: the start of the device's unique identifier.</summary>
public class GetDeviceID : Component
{
    public const int ShownLength = 10;

    public Label label;

    public override void Start()
    {
        if (label != null) label.text = LabelText(ProfileLinks.DeviceUniqueIdentifier());
    }

    /// <summary>The first ten characters, or all there are of a shorter id.</summary>
    public static string LabelText(string deviceId)
    {
        deviceId ??= "";
        return "PLAYER ID: " + deviceId[..Math.Min(ShownLength, deviceId.Length)];
    }
}
