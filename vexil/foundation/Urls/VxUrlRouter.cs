/*
 * Matches incoming links against a small tree of prefixes: the scheme, then the host, then one
 * leaf for each usable action. Init subscribes to the platform's link event and routes the launch
 * link through the same handler, which builds the tree when first needed. Each token cuts its
 * prefix off and passes the rest down, until a leaf invokes its action with a LinkingArg. Scheme,
 * host and actions must therefore be set before Init if the launch link is to be routed.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>
/// Routes deep links to actions. Scheme, host and method are plain prefixes, so they carry their own separators, as in
/// "app://", "open/" and "game". They are read once, when the first link arrives.
/// </summary>
public sealed partial class VxUrlRouter : IDisposable
{
    private string m_Scheme = "";
    private string m_Host = "";
    private UrlRouterAction[]? m_Actions;
    private bool m_Inited;
    private bool m_Disposed;
    private bool m_IsFirstLaunch = true;
    private UrlSchemeParserToken? m_UrlSchemeParser;

    public string scheme
    {
        get => m_Scheme;
        set => m_Scheme = value;
    }

    public string host
    {
        get => m_Host;
        set => m_Host = value;
    }

    public UrlRouterAction[]? actions
    {
        get => m_Actions;
        set => m_Actions = value;
    }

    public bool IsFirshLaunch => m_IsFirstLaunch;

    /// <summary>Starts listening, and routes the link that the application was started with.</summary>
    public void Init()
    {
        if (m_Inited)
            return;

        // Set before subscribing, so that a second Init cannot subscribe again, even if routing
        // the launch link throws.
        m_Inited = true;
        Application.DeepLinkActivated += OnDeepLinkActivated;
        try
        {
            if (!Application.LaunchUrl.IsNullOrEmpty())
                OnDeepLinkActivated(Application.LaunchUrl);
        }
        finally
        {
            // Cleared even when routing throws, so that later links are not reported as the first
            // launch.
            m_IsFirstLaunch = false;
        }
    }

    /// <summary>
    /// Without actions BuildTree gives null, so the link is dropped and the next one tries to build
    /// again. Once built, the tree is kept.
    /// </summary>
    public void OnDeepLinkActivated(string url) => (m_UrlSchemeParser ??= BuildTree())?.Parse(url, m_IsFirstLaunch);

    public void Dispose()
    {
        if (m_Disposed)
            return;

        m_Disposed = true;
        Application.DeepLinkActivated -= OnDeepLinkActivated;
    }

    private UrlSchemeParserToken? BuildTree()
    {
        if (m_Actions is null or [])
            return null;

        var root = new UrlSchemeParserToken(m_Scheme, null);
        UrlSchemeParserToken hostToken = root.AddChild(new UrlSchemeParserToken(m_Host, null));
        foreach (UrlRouterAction route in m_Actions)
        {
            // An empty method would be a prefix of every link and hide the routes after it.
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
            // The first child that accepts the link ends the search, so the order of actions
            // counts: "game" listed before "gamepad" also takes "gamepad" links.
            if (next is not null)
                return next.Any(child => child.Parse(rest, isFirstLaunch));

            action?.Invoke(new LinkingArg(isFirstLaunch, url, token, LinkingArg.Querystring.Parse(rest)));
            return action is not null;
        }
    }
}
