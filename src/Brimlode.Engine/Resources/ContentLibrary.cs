using Brimlode.Engine.Core;

namespace Brimlode.Engine.Resources;

/// <summary>
/// Loads authored data and text by path from the content folder ("Map/Chapter3" finds content/Map/Chapter3.json),
/// and hands out templates registered by path. Paths never leave the content folder.
/// </summary>
public static class ContentLibrary
{
    static readonly string[] extensions = { ".json", ".txt", "" };
    static string defaultRoot;

    internal sealed class State
    {
        public readonly Dictionary<string, string> textCache = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
        public string root;
        public int generation;
    }

    static State S => EngineInstance.Current.content;

    /// <summary>The current engine's content folder. Found beside the program or in a parent folder unless set.</summary>
    public static string Root
    {
        get
        {
            var s = S;
            return s.root ??= defaultRoot ??= FindContentRoot(AppContext.BaseDirectory);
        }
        set
        {
            var s = S;
            s.root = value;
            s.textCache.Clear();
            s.generation++;
        }
    }

    /// <summary>
    /// Goes up each time <see cref="Root"/> is set: anything built from content read before is stale. Every engine
    /// counts apart from the rest, so a cache of read content is kept per engine too.
    /// </summary>
    public static int Generation => S.generation;

    public static string FindContentRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(start, "content");
    }

    /// <summary>Full file path for a content path, or null when the path is unsafe or no file exists.</summary>
    public static string Resolve(string contentPath)
    {
        if (string.IsNullOrWhiteSpace(contentPath) || Path.IsPathRooted(contentPath)) return null;
        string baseDir = Path.GetFullPath(Root);
        foreach (var ext in extensions)
        {
            string full = Path.GetFullPath(Path.Combine(baseDir, contentPath + ext));
            if (!full.StartsWith(baseDir + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public static bool Exists(string contentPath) => Resolve(contentPath) != null;

    /// <summary>The text at a content path, or null when there is none.</summary>
    public static string LoadText(string contentPath)
    {
        var textCache = S.textCache;
        if (textCache.TryGetValue(contentPath, out var cached)) return cached;
        string file = Resolve(contentPath);
        if (file == null) return null;
        string text = File.ReadAllText(file);
        textCache[contentPath] = text;
        return text;
    }

    public static void RegisterTemplate(string contentPath, Template template) => S.templates[contentPath] = template;

    public static Template LoadTemplate(string contentPath) => S.templates.TryGetValue(contentPath, out var t) ? t : null;

    public static void ClearCache() => S.textCache.Clear();
}
