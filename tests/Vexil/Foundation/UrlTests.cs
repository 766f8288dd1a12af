using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Foundation;

public sealed class UrlTests
{
    [Theory]
    [InlineData(@"  a\b/./c  ", "a/b/c")]
    [InlineData("a/././b", "a/./b")]
    [InlineData("./x", "./x")]
    public void Normalising_makes_one_pass(string url, string expected) => Assert.Equal(expected, VxPath.NormalizeUrl(url));

    [Theory]
    [InlineData("a/b", "../c/./d", "a/c/d")]
    [InlineData("a/", @"\..\..\b", "b")]
    [InlineData("/a", "../../b", "/b")]
    [InlineData("/a", "..", "/")]
    [InlineData(@"C:\a\", "/../../b", "C:/b")]
    [InlineData("https://host/a", "../../../evil/b", "https://host/evil/b")]
    [InlineData("file:///a", "../../../b", "file:///b")]
    [InlineData("file:///C:/a", "../../b", "file:///C:/b")]
    [InlineData("a/./b", "", "a/b")]
    [InlineData("", "", "")]
    public void A_relative_link_never_climbs_out_of_a_root_or_a_host(string basePath, string link, string expected) =>
        Assert.Equal(expected, VxPath.Relative(basePath, link));

    [Theory]
    [InlineData("https://host:8080/p/r?x=1#h", "https||host|8080|/p/r|?x=1|#h|")]
    [InlineData("http://me:pw@host", "http|me:pw|host|0||||")]
    [InlineData("https://a/p?x=@b", "https||a|0|/p|?x=@b||")]
    [InlineData("https://a#@b", "https||a|0|||#@b|")]
    [InlineData(@"https://a\@b", "https||a|0|/@b|||")]
    [InlineData("jar:file:///app.zip!/assets/a.html?v=2", "jar||file:///app.zip|0|/assets/a.html|?v=2||/assets/a.html")]
    [InlineData(@"C:\dir\a.html", "file|||0|C:/dir/a.html|||")]
    [InlineData("file:///dir/a.html#top", "file|||0|/dir/a.html||#top|")]
    [InlineData("/dir/a.html?v=1", "file|||0|/dir/a.html|?v=1||")]
    [InlineData("./a.html", "file|||0|./a.html|||")]
    [InlineData("../a.html", "file|||0|../a.html|||")]
    [InlineData("d:/a.html", "file|||0|d:/a.html|||")]
    [InlineData("1:/a.html", "|||0||||")]
    [InlineData("engine://pages/a", "engine|||0|pages/a|||")]
    [InlineData("app://open/game?id=7", "app|||0|open/game|?id=7||")]
    [InlineData("no url", "|||0||||")]
    [InlineData("https://host/a!b", "https||host|0|/a!b|||")]
    [InlineData("file:///C:/a.html?x=1", "file|||0|C:/a.html|?x=1||")]
    public void A_url_is_taken_apart(string url, string parts)
    {
        var uri = new VxUri(url);

        Assert.Equal(
            parts, $"{uri.schema}|{uri.userinfo}|{uri.host}|{uri.port}|{uri.path}|{uri.search}|{uri.hash}|{uri.jarEntry}");
    }

    [Fact]
    public void The_router_hands_the_launch_link_and_later_links_to_their_action_until_it_is_disposed()
    {
        using var stage = new Stage(setup => setup with { LaunchUrl = "app://open/game?id=7&x=a%20b" });
        List<VxUrlRouter.LinkingArg> links = [];
        List<string> strays = [];
        var game = new VxUrlRouter.UrlRouterEvent();
        game.AddListener(links.Add);
        VxUrlRouter.UrlRouterEvent Stray(string name)
        {
            var stray = new VxUrlRouter.UrlRouterEvent();
            stray.AddListener(link => strays.Add($"{name} {link.url}"));
            return stray;
        }

        using (var router = new VxUrlRouter { scheme = "app://", host = "open/" })
        {
            // The first route whose method begins the rest of the link takes it; one without a method or an action is left out.
            router.actions =
            [
                new() { method = "shop", action = Stray("shop") }, new() { method = "game", action = game },
                new() { method = "gam", action = Stray("gam") }, new() { method = "", action = Stray("any") },
                new() { method = "none" },
            ];
            router.Init();
            router.Init();
            Application.ActivateDeepLink("app://other/game");
            Application.ActivateDeepLink("app://open/unknown");
            Application.ActivateDeepLink("app://open/shop?x=2");
            Application.ActivateDeepLink("app://open/game?x=1&bare&x=YQ==#x=3");
            Assert.Throws<UriFormatException>(() => router.OnDeepLinkActivated("app://open/game?x=%zz"));
        }

        Application.ActivateDeepLink("app://open/game");
        Assert.Equal([(true, "a b"), (false, "YQ==")], links.Select(link => (link.isFirstLaunch, link.querystring.Get("x"))));
        Assert.Equal(("game?id=7&x=a%20b", "game"), (links[0].url, links[0].method));
        Assert.Equal(["shop shop?x=2"], strays);
    }
}
