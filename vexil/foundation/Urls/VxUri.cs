using System.Text.RegularExpressions;

namespace com.vexil;

/// <summary>A URL taken apart. It never fails: what cannot be made out stays empty.</summary>
public sealed partial class VxUri
{
    private const string PathGroup = "(?<path>[^?^#]+)";
    private const string Tail = @"(?<search>\?[^#]+)?(?<hash>#.+)?$";

    public VxUri(string url)
    {
        this.url = url = Normalize(url);
        (schema, Regex pattern) = Classify(url);

        // A group that a pattern lacks, or that did not match, reads as empty.
        GroupCollection groups = pattern.Match(url).Groups;
        if (schema.Length == 0)
            schema = groups["schema"].Value;
        userinfo = groups["userinfo"].Value;
        port = int.TryParse(groups["port"].ValueSpan, out int number) ? number : 0;
        path = groups["path"].Value;
        search = groups["search"].Value;
        hash = groups["hash"].Value;

        bool isJar = pattern == s_jarUrlPattern;
        jarUrl = groups["jarurl"].Value;
        jarEntry = isJar ? path : "";
        host = isJar ? jarUrl : groups["host"].Value;
    }

    public string url { get; set; }

    public string schema { get; set; }

    public string userinfo { get; set; }

    public string host { get; set; }

    public int port { get; set; }

    public string path { get; set; }

    /// <summary>The query, with its leading '?'.</summary>
    public string search { get; set; }

    /// <summary>The fragment, with its leading '#'.</summary>
    public string hash { get; set; }

    public string jarUrl { get; set; }

    public string jarEntry { get; set; }

    [GeneratedRegex("^((?<schema>file):///?)?(?<path>[a-zA-Z]:[^?^#]+)" + Tail)]
    private static partial Regex s_winFileUrlPattern { get; }

    [GeneratedRegex("^((?<schema>file)://)?" + PathGroup + Tail)]
    private static partial Regex s_unixFileUrlPattern { get; }

    [GeneratedRegex("^((?<schema>jar):?)(?<jarurl>[^!]+)!" + PathGroup + "?" + Tail)]
    private static partial Regex s_jarUrlPattern { get; }

    // User information ends before the path, the query and the fragment, or an '@' in one of them could pass off a host.
    [GeneratedRegex(@"^(?<schema>[^:]+)://((?<userinfo>[^/?#]*)@)?(?<host>[^:^/?#]+)(:(?<port>\d+))?" + PathGroup + "?" + Tail)]
    private static partial Regex s_httpOrHttpsUrlPattern { get; }

    [GeneratedRegex("^((?<schema>engine)+)://" + PathGroup + "?" + Tail)]
    private static partial Regex s_engineUrlPattern { get; }

    [GeneratedRegex("^(?<schema>[^:]+)://" + PathGroup + "?" + Tail)]
    private static partial Regex s_unknownUrlPattern { get; }

    public static string Normalize(string url) => url.Replace('\\', '/');

    public static bool IsFileUrl(string url) =>
        VxPath.IsLocalUrl(url) || url is ['.', '/' or '\\', ..] or ['.', '.', '/' or '\\', ..];

    public static bool IsJarUrl(string url) => Begins(url, "jar:") && url.Contains('!');

    public static bool IsEngineUrl(string url) => Begins(url, "engine://");

    public static bool IsHttpOrHttpsUrl(string url) => Begins(url, "http://") || Begins(url, "https://");

    private static bool Begins(string url, string prefix) => url.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>The URL's pattern, and its scheme where that is known without matching.</summary>
    private static (string Schema, Regex Pattern) Classify(string url)
    {
        if (IsFileUrl(url))
            return ("file", s_winFileUrlPattern.IsMatch(url) ? s_winFileUrlPattern : s_unixFileUrlPattern);
        if (IsJarUrl(url))
            return ("jar", s_jarUrlPattern);
        if (IsEngineUrl(url))
            return ("engine", s_engineUrlPattern);
        return ("", IsHttpOrHttpsUrl(url) ? s_httpOrHttpsUrlPattern : s_unknownUrlPattern);
    }
}
