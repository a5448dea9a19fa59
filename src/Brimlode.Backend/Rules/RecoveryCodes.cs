using System.Security.Cryptography;
using System.Text;

namespace Brimlode.Backend.Rules;

/// <summary>
/// Recovery codes: ten letters and digits a player can read out and type ("7K2QD-M9XWE"), made from the server's
/// secret and the player id, so a player always gets the same code and nobody without the secret can make one. The
/// store keeps only a keyed hash of each code, so a copy of the database gives no code away.
/// </summary>
public static class RecoveryCodes
{
    /// <summary>Crockford's base-32 letters: no I, L, O or U, which read as other characters.</summary>
    const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    public const int Length = 10;
    /// <summary>A secret shorter than this is refused at start.</summary>
    public const int MinSecretLength = 16;

    public static string For(string secret, string playerId)
    {
        var bits = Mac(secret, "code:" + playerId);
        var code = new StringBuilder(Length + 1);
        ulong value = BitConverter.ToUInt64(bits, 0);
        for (int i = 0; i < Length; i++, value >>= 5)
        {
            if (i == Length / 2) code.Append('-');
            code.Append(Alphabet[(int)(value & 31)]);
        }
        return code.ToString();
    }

    /// <summary>
    /// The code as typed, in its plain form (ten characters, no dash), or null when it cannot be one. Case, spaces and
    /// dashes do not matter, and O, I and L are read as the 0 and 1 they look like.
    /// </summary>
    public static string Normalize(string typed)
    {
        if (typed == null || typed.Length > 40) return null;
        var plain = new StringBuilder(Length);
        foreach (char raw in typed.ToUpperInvariant())
        {
            if (raw is ' ' or '-') continue;
            char c = raw switch { 'O' => '0', 'I' or 'L' => '1', _ => raw };
            if (Alphabet.IndexOf(c) < 0 || plain.Length == Length) return null;
            plain.Append(c);
        }
        return plain.Length == Length ? plain.ToString() : null;
    }

    /// <summary>What the store keeps for a code (in its plain form): a hash keyed with the secret.</summary>
    public static string LookupHash(string secret, string plainCode) => Convert.ToHexString(Mac(secret, "lookup:" + plainCode));

    static byte[] Mac(string secret, string text) => HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text));
}
