/*
 * Joins, cleans and classifies path and URL texts by their characters alone. Relative joins with
 * Combine and passes the result to Resolve, which drops dot segments but leaves alone the root
 * that the Root pattern finds. VxUri supplies the slash conversion and in turn calls IsLocalUrl
 * for its own file test.
 */
using System.Text.RegularExpressions;

namespace com.vexil;

/// <summary>Paths and URLs as texts. Nothing here touches the disk.</summary>
public static partial class VxPath
{
    /// <summary>What ".." cannot climb out of: a scheme with its host (and drive), a drive, or a leading slash.</summary>
    [GeneratedRegex(@"^(([a-zA-Z][\w+.:-]*:)?//[^/]*(/[a-zA-Z]:(?=/))?|[a-zA-Z]:(?=/)|(?=/))")]
    private static partial Regex Root { get; }

    public static string NormalizeUrl(string url) => VxUri.Normalize(url).Trim().Replace("/./", "/", StringComparison.Ordinal);

    public static bool IsLocalUrl(string? url) => url switch
    {
        null => false,
        ['/', ..] => true,
        [char drive, ':', ..] => char.IsLetter(drive),
        _ => url.StartsWith("file://", StringComparison.Ordinal),
    };

    /// <summary>Takes out the "." and ".." segments.</summary>
    public static string Resolve(string path)
    {
        path = VxUri.Normalize(path);
        int rootSegments = Root.Match(path) is { Success: true } root ? root.ValueSpan.Count('/') + 1 : 0;

        var kept = new List<string>();
        foreach (string segment in path.Split('/'))
        {
            if (kept.Count < rootSegments || segment is not ("." or ".."))
                kept.Add(segment);
            else if (segment == ".." && kept.Count > rootSegments)
                kept.RemoveAt(kept.Count - 1);
        }

        // "/a/.." leaves only the empty segment before the slash, which would join to "" and lose
        // the root.
        return kept is [""] && rootSegments > 0 ? "/" : kept.Join('/');
    }

    public static string Combine(string basePath, string append)
    {
        if (append.IsNullOrEmpty())
            return basePath;

        string head = basePath.TrimEnd('/', '\\');
        return append[0] == '/' ? head + append : $"{head}/{append.TrimStart('/', '\\')}";
    }

    /// <summary>
    /// The base counts as a folder: "a/b" with "../c" gives "a/c".
    /// </summary>
    public static string Relative(string basePath, string relativeLink) => Resolve(Combine(basePath, relativeLink));
}
