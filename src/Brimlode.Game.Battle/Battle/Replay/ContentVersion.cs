/*
 * Hashes a content folder into 12 hex digits, which a recording carries and which must match
 * before it is replayed. Hashing reads every file in full, so Current keeps the last result and
 * calls Compute again only when the content library's generation number has changed.
 */
using Brimlode.Engine.Core;
using System.Security.Cryptography;
using Brimlode.Engine.Resources;

namespace Brimlode.Game.Battle.Replay;

/// <summary>
/// A short fingerprint of the content folder (every file's path and bytes): two games with the same one play a
/// recorded battle the same way.
/// </summary>
public static class ContentVersion
{
    sealed class State
    {
        public string cached;
        public int cachedGeneration = -1;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static string Current
    {
        get
        {
            if (S.cached == null || S.cachedGeneration != ContentLibrary.Generation)
            {
                S.cached = Compute(ContentLibrary.Root);
                S.cachedGeneration = ContentLibrary.Generation;
            }
            return S.cached;
        }
    }

    public static string Compute(string root)
    {
        // A null or missing folder gives "none", which Current caches like a hash.
        if (root == null || !Directory.Exists(root)) return "none";
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Enumeration order and separators differ between systems; forward slashes and an ordinal
        // sort give equal folders equal hashes.
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                     .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
                     .Order(StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(file + "\n"));
            hash.AppendData(File.ReadAllBytes(Path.Combine(root, file)));
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..12].ToLowerInvariant();
    }
}
