using System.Globalization;
using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>Money text and the angle and direction helpers.</summary>
public static class NUntils
{
    const float Rad2Deg = 57.29578f;
    const float Deg2Rad = 0.017453292f;
    static readonly string[] moneySuffixes = { "", "K", "M", "B" };

    /// <summary>The short money text: 1234 → "1.2K". Truncated, never rounded; "." whatever the device language.</summary>
    public static string FormatMoney(long num)
    {
        // The magnitude of long.MinValue does not fit a long, so work on the digits of the text itself.
        string s = num.ToString(CultureInfo.InvariantCulture);
        bool negative = s[0] == '-';
        if (negative) s = s.Substring(1);
        int k = Math.Min(3, (s.Length - 1) / 3);
        string text = s;
        if (k >= 1)
        {
            int keep = s.Length - 3 * k + 1;
            string whole = s.Substring(0, keep - 1);
            char tenth = s[keep - 1];
            text = (tenth == '0' ? whole : whole + "." + tenth) + moneySuffixes[k];
        }
        return negative ? "-" + text : text;
    }

    /// <summary>Angle of the direction in the x-y plane, in degrees within [0, 360).</summary>
    public static float GetAngleFromVectorFloat(Vector3 dir) => PositiveDegrees(MathF.Atan2(Normalized(dir).Y, Normalized(dir).X));

    public static float GetAngleFromVectorFloatXZ(Vector3 dir) => PositiveDegrees(MathF.Atan2(Normalized(dir).Z, Normalized(dir).X));

    public static int GetAngleFromVector(Vector3 dir) => (int)MathF.Round(GetAngleFromVectorFloat(dir));

    public static float GetAngleBetweenPosition(Vector3 pos1, Vector3 pos2) => GetAngleFromVectorFloat(pos1 - pos2);

    public static Vector3 GetVectorFromAngle(int angle) => GetVectorFromAngle((float)angle);

    public static Vector3 GetVectorFromAngle(float angle)
    {
        float r = angle * Deg2Rad;
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }

    public static Vector3 GetVectorFromAngleInt(int angle) => GetVectorFromAngle((float)angle);

    public static Vector3 GetRandomDir()
    {
        float a = RandomSigned(), b = RandomSigned();
        return Normalized(new Vector3(a, b, 0f));
    }

    public static Vector3 GetRandomDirXZ()
    {
        float a = RandomSigned(), b = RandomSigned();
        return Normalized(new Vector3(a, 0f, b));
    }

    /// <summary>The vector turned by <paramref name="angle"/> degrees about the z axis.</summary>
    public static Vector3 ApplyRotationToVector(Vector3 vec, float angle)
        => Vector3.Transform(vec, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Deg2Rad));

    public static Vector3 ApplyRotationToVector(Vector3 vec, Vector3 vecRotation)
        => ApplyRotationToVector(vec, GetAngleFromVectorFloat(vecRotation));

    public static Vector3 ApplyRotationToVectorXZ(Vector3 vec, float angle)
        => Vector3.Transform(vec, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Deg2Rad));

    public static Vector2 GetPositonUpBuyDistance(Transform origin, float distance) => origin.position + origin.up * distance;

    static float PositiveDegrees(float radians)
    {
        float n = radians * Rad2Deg;
        return n < 0 ? n + 360f : n;
    }

    // A zero vector stays zero rather than turning into NaN.
    static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    static float RandomSigned() => (float)(GameRandom.Source.NextDouble() * 2.0 - 1.0);
}
