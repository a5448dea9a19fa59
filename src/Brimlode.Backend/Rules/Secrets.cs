using System.Security.Cryptography;
using System.Text;

namespace Brimlode.Backend.Rules;

/// <summary>
/// Random ids and tokens, and the one-way hashes the store keeps in their place: a custom id is what a player logs in
/// with, and a token is what every write carries, so neither is written to the database as it is.
/// </summary>
public static class Secrets
{
    /// <summary>A new session token: 32 random bytes, URL-safe base64.</summary>
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>A new player id: 16 random hex digits, like the ids players see in other games.</summary>
    public static string NewPlayerId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    /// <summary>The stored form of a secret. The secrets are random and long, so a plain SHA-256 is enough to keep them out of a leaked table.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
