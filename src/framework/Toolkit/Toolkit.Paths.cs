namespace Kestrune.Common;

// Finding children by name. Names and path segments are compared trimmed, a trailing '*' matches any ending, and inactive
// children are always found: the path searches accept includeInactives but do not look at it.
public static partial class Toolkit
{
    /// <summary>
    /// Walks a path such as "Row*/../Cell", taking the first match at each level. A path that begins with '/' is one name, to
    /// be found at any depth. <paramref name="isPathPrefix"/> does not change the walk.
    /// </summary>
    public static Transform? FindChild(Transform? parent, string? path, bool includeInactives = true, bool isPathPrefix = false)
    {
        var rest = path.AsSpan();
        if (rest.Trim() is ['/', .. var name]) return FindChildInAnyDepth(parent, name.ToString());

        var current = parent.IfAlive();
        while (current is not null && !rest.IsEmpty)
        {
            var segment = TakePathSegment(ref rest);
            if (segment.IsEmpty) return null;
            current = segment is ".." ? current.Parent : FindMatchingChild(current, new(segment, isPrefix: false));
        }
        return current;
    }

    public static SceneObject? FindChild(
        SceneObject? parent, string? path, bool includeInactives = true, bool isPathPrefix = false) =>
        FindChild(TransformOf(parent), path, includeInactives, isPathPrefix)?.Object;

    public static T? FindChild<T>(Transform? parent, string? path, bool includeInactives = true, bool isPathPrefix = false)
        where T : class => FindChild(parent, path, includeInactives, isPathPrefix)?.Object.Get<T>();

    /// <summary>The first descendant with this name, depth first. A '/' is part of the name here.</summary>
    public static Transform? FindChildInAnyDepth(Transform? parent, string? name, bool isPathPrefix = false) =>
        parent.IsAlive() && !string.IsNullOrEmpty(name)
            ? FindMatchingDescendant(parent, new NamePattern(name, isPathPrefix).Trimmed)
            : null;

    public static SceneObject? FindChildInAnyDepth(SceneObject? parent, string? name, bool isPathPrefix = false) =>
        FindChildInAnyDepth(TransformOf(parent), name, isPathPrefix)?.Object;

    public static T? FindChildInAnyDepth<T>(Transform? parent, string? name, bool isPathPrefix = false) where T : class =>
        FindChildInAnyDepth(parent, name, isPathPrefix)?.Object.Get<T>();

    /// <summary>Appends the T of every match of a path. Once a segment ends in '*', the deeper ones are prefixes too.</summary>
    public static List<T> FindChildren<T>(
        Transform? parent, string? path, bool includeInactives = true, List<T>? children = null, bool isPathPrefix = false)
        where T : class
    {
        children ??= [];
        if (parent.IsAlive()) CollectPathMatches(parent, path, isPathPrefix, children);
        return children;
    }

    /// <summary>
    /// Appends the T of each direct child whose name contains, in any case, one of the filters, as in "red; blue".
    /// </summary>
    public static List<T> FilterDirectChildren<T>(
        Transform? parent, string? filters, bool includeInactives = false, List<T>? children = null) where T : Component
    {
        children ??= [];
        if (string.IsNullOrEmpty(filters)) return children;

        string[] parts = filters.Split(CommaSplitChars, StringSplitOptions.TrimEntries);
        children.AddRange(GetDirectChildren<T>(parent, includeInactives)
            .Where(child => parts.Any(part => child.Name.Contains(part, StringComparison.OrdinalIgnoreCase))));
        return children;
    }

    public static T? FilterDirectChild<T>(Transform? parent, string? filters, bool includeInactives = false)
        where T : Component => FilterDirectChildren<T>(parent, filters, includeInactives).FirstOrDefault();

    /// <summary>Takes the text up to the first '/' off the front of a path.</summary>
    static ReadOnlySpan<char> TakePathSegment(scoped ref ReadOnlySpan<char> path)
    {
        var whole = path.Trim();
        int slash = whole.IndexOf('/');
        path = slash < 0 ? [] : whole[(slash + 1)..];
        return slash < 0 ? whole : whole[..slash].Trim();
    }

    static Transform? FindMatchingChild(Transform parent, NamePattern pattern)
    {
        foreach (var child in parent.Children)
        {
            if (pattern.Matches(child)) return child;
        }
        return null;
    }

    static Transform? FindMatchingDescendant(Transform parent, NamePattern pattern)
    {
        foreach (var child in parent.Children)
        {
            if (pattern.Matches(child)) return child;
            if (FindMatchingDescendant(child, pattern) is { } match) return match;
        }
        return null;
    }

    static void CollectPathMatches<T>(Transform parent, ReadOnlySpan<char> path, bool isPrefix, List<T> matches) where T : class
    {
        var segment = TakePathSegment(ref path);
        if (segment.IsEmpty) return;

        var pattern = new NamePattern(segment, isPrefix);
        foreach (var child in parent.Children)
        {
            if (!pattern.Matches(child)) continue;

            if (!path.IsEmpty) CollectPathMatches(child, path, pattern.IsPrefix, matches);
            else if (child.Object.Get<T>() is { } match) matches.Add(match);
        }
    }

    readonly ref struct NamePattern
    {
        public NamePattern(ReadOnlySpan<char> pattern, bool isPrefix)
        {
            bool hasWildcard = pattern.EndsWith('*');
            Text = hasWildcard ? pattern[..^1] : pattern;
            IsPrefix = isPrefix || hasWildcard;
        }

        public bool IsPrefix { get; }

        public NamePattern Trimmed => this with { Text = Text.Trim() };

        ReadOnlySpan<char> Text { get; init; }

        public bool Matches(Transform candidate)
        {
            var name = candidate.Name.AsSpan().Trim();
            return IsPrefix ? name.StartsWith(Text, StringComparison.Ordinal) : name.SequenceEqual(Text);
        }
    }
}
