using System.Globalization;

namespace Brimlode.Engine.Rendering;

/// <summary>An RGBA colour, 8 bits a channel.</summary>
public readonly record struct Color(byte r, byte g, byte b, byte a = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; anything else is an argument error.</summary>
    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the '#' may be left out). Read from a span: looks call it every frame.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.AsSpan();
        if (s.StartsWith('#')) s = s[1..];
        if (s.Length != 6 && s.Length != 8) throw new ArgumentException($"Not a colour: '{hex}'", nameof(hex));
        return new Color(Byte(s, 0), Byte(s, 2), Byte(s, 4), s.Length == 8 ? Byte(s, 6) : (byte)255);
    }

    static byte Byte(ReadOnlySpan<char> hex, int at) => byte.Parse(hex.Slice(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static bool TryFromHex(string hex, out Color color)
    {
        try { color = FromHex(hex); return true; }
        catch (Exception e) when (e is ArgumentException or FormatException) { color = White; return false; }
    }

    public Color WithAlpha(float alpha) => this with { a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };
    public float Alpha => a / 255f;

    public Color MultiplyAlpha(float alpha) => this with { a = (byte)Math.Clamp(MathF.Round(a * alpha), 0, 255) };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte p, byte q) => (byte)MathF.Round(p + (q - p) * t);
        return new Color(L(x.r, y.r), L(x.g, y.g), L(x.b, y.b), L(x.a, y.a));
    }

    /// <summary>Brighter (t &gt; 0) or darker (t &lt; 0) shade, for the one highlight and one shadow tone per colour.</summary>
    public Color Shade(float t) => t >= 0 ? Lerp(this, White with { a = a }, t) : Lerp(this, Black with { a = a }, -t);
}
