using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>
/// Routes deep links to actions. Scheme, host and method are plain prefixes, so they carry their own separators, as in
/// "app://", "open/" and "game". They are read once, when the first link arrives.
/// </summary>
public sealed partial class VxUrlRouter : IDisposable
{
    private bool m_Inited;
    private bool m_Disposed;
    private UrlSchemeParserToken? m_UrlSchemeParser;

    public string scheme { get; set; } = "";

    public string host { get; set; } = "";

    public UrlRouterAction[]? actions { get; set; }

    public bool IsFirshLaunch { get; private set; } = true;

    /// <summary>Starts listening, and routes the link that the application was started with.</summary>
    public void Init()
    {
        if (m_Inited)
            return;

        m_Inited = true;
        Application.DeepLinkActivated += OnDeepLinkActivated;
        try
        {
            if (!Application.LaunchUrl.IsNullOrEmpty())
                OnDeepLinkActivated(Application.LaunchUrl);
        }
        finally
        {
            IsFirshLaunch = false;
        }
    }

    public void OnDeepLinkActivated(string url) => (m_UrlSchemeParser ??= BuildTree())?.Parse(url, IsFirshLaunch);

    public void Dispose()
    {
        if (m_Disposed)
            return;

        m_Disposed = true;
        Application.DeepLinkActivated -= OnDeepLinkActivated;
    }

    private UrlSchemeParserToken? BuildTree()
    {
        if (actions is null or [])
            return null;

        var root = new UrlSchemeParserToken(scheme, null);
        UrlSchemeParserToken hostToken = root.AddChild(new UrlSchemeParserToken(host, null));
        foreach (UrlRouterAction route in actions)
        {
            if (!route.method.IsNullOrEmpty() && route.action is not null)
                hostToken.AddChild(new UrlSchemeParserToken(route.method, route.action));
        }

        return root;
    }

    public sealed class UrlRouterAction
    {
        public string? method;
        public UrlRouterEvent? action;
    }

    public sealed class UrlRouterEvent : UIEvent<LinkingArg>;

    private sealed class UrlSchemeParserToken(string token, UrlRouterEvent? action)
    {
        private List<UrlSchemeParserToken>? next;

        public UrlSchemeParserToken AddChild(UrlSchemeParserToken child)
        {
            (next ??= []).Add(child);
            return child;
        }

        public bool Parse(string url, bool isFirstLaunch)
        {
            if (!url.StartsWith(token, StringComparison.Ordinal))
                return false;

            string rest = url[token.Length..];
            if (next is not null)
                return next.Any(child => child.Parse(rest, isFirstLaunch));

            action?.Invoke(new LinkingArg(isFirstLaunch, url, token, LinkingArg.Querystring.Parse(rest)));
            return action is not null;
        }
    }
}
