using System.Text.RegularExpressions;
using Brix;

namespace Tava.Platform.Pages;

/// <summary>Makes the addresses in a page absolute, and keeps pages from the network away from everything local.</summary>
internal static partial class PageAddress
{
    public static bool IsNetwork(string url) => HasScheme(url, "http:") || HasScheme(url, "https:");

    public static bool IsData(string url) => HasScheme(url, "data:");

    /// <summary>Null for an empty or malformed reference, and for one that a file at <paramref name="baseUrl"/> may not use.</summary>
    public static string? Resolve(string baseUrl, string reference)
    {
        reference = reference.Trim();
        if (reference.Length == 0)
            return null;
        if (IsData(reference))
            return reference;

        // A data address is trusted no more than the network, since a page from there can open one.
        if (IsNetwork(baseUrl) || IsData(baseUrl))
            return ResolveOnNetwork(baseUrl, reference);
        return Scheme().IsMatch(reference) ? reference : ResolveLocally(baseUrl, reference.Replace('\\', '/'));
    }

    /// <summary>The base for a page that was given as text. Its root names a folder unless it ends in a file extension.</summary>
    public static string BaseOfRoot(string root) =>
        root.Length == 0 || root.EndsWith('/') || Path.HasExtension(WithoutQuery(root)) ? root : root + "/";

    /// <summary>The path of the file that an address names; null when it names none.</summary>
    public static string? ToFilePath(string url)
    {
        if (HasScheme(url, "file:"))
            return Uri.TryCreate(url, UriKind.Absolute, out Uri? file) ? file.LocalPath : null;
        if (Scheme().IsMatch(url))
            return null;
        return File.Exists(url) ? url : Uri.UnescapeDataString(WithoutQuery(url));
    }

    /// <summary>The address as a log line shows it: without its password, and cut short, since a data address can be megabytes long.</summary>
    public static string ForLog(string url) => LoggedUrl.Shortened(url, 200);

    private static string? ResolveOnNetwork(string baseUrl, string reference)
    {
        bool isValid = IsNetwork(baseUrl) && Uri.TryCreate(baseUrl, UriKind.Absolute, out Uri? page)
            ? Uri.TryCreate(page, reference, out Uri? url)
            : Uri.TryCreate(reference, UriKind.Absolute, out url);
        return isValid && url!.Scheme is "http" or "https" ? url.AbsoluteUri : null;
    }

    private static string ResolveLocally(string baseUrl, string reference)
    {
        string root = Root().Match(baseUrl).Value;
        string basePath = WithoutQuery(baseUrl[root.Length..]);
        string path = WithoutQuery(reference);
        string query = reference[path.Length..];
        if (path.Length == 0)
            return root + basePath + query;
        if (!path.StartsWith('/'))
            path = (root.Length > 0 && basePath.Length == 0 ? "/" : basePath[..(basePath.LastIndexOf('/') + 1)]) + path;
        return root + WithoutDots(path) + query;
    }

    private static string WithoutDots(string path)
    {
        List<string> kept = [];
        foreach (string segment in path.Split('/'))
        {
            if (segment == ".." && kept is [.., not ("" or "..")])
                kept.RemoveAt(kept.Count - 1);
            else if (segment != "." && !(segment == ".." && kept is [""]))
                kept.Add(segment);
        }

        return string.Join('/', kept);
    }

    private static string WithoutQuery(string url) => url.IndexOfAny(['?', '#']) is >= 0 and var end ? url[..end] : url;

    private static bool HasScheme(string url, string scheme) => url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase);

    // Two letters at least, so that a drive is no scheme.
    [GeneratedRegex("^[a-zA-Z][a-zA-Z0-9+.-]+:")]
    private static partial Regex Scheme();

    // What a path that starts with a slash is relative to: a package, or a scheme with its host.
    [GeneratedRegex("^(jar:[^!]*!|[a-zA-Z][a-zA-Z0-9+.-]+://[^/?#]*)")]
    private static partial Regex Root();
}
