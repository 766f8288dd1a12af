using Brix;
using Brix.Native;
using Quorix.ORBI;
using TavaFramework;

namespace Tava.Tests.App;

/// <summary>The login and share fronts over a library that records what it is sent; results are delivered by hand.</summary>
public sealed class LoginFrontTests : IDisposable
{
    private const string Hosts = """
        {"Share": {"ZyAppId": "ZY", "LumioAppId": "LM", "InviteHost": "invite.test", "GameCentreHost": "centre.test",
                   "DownloadHost": "download.test"}}
        """;

    private const string StoredLogin = """{"openid":"O","channelid":1,"channel":"Lumio"}""";

    // What every invite link asks for, after its application id.
    private const string Invite = "pf=invite&from=androidzy&plat=zy&originuin=O&ADTAG=gameobj.msg_heart";

    private readonly Stage stage = new(settings: Hosts);
    private readonly Recorder library = Recorder.PlugIn<IGameServicesLibrary>();

    public LoginFrontTests()
    {
        // Made on this engine, so the services start over the recording library.
        _ = AccountService.Inst;
        _ = ShareService.Inst;
        library.Calls.Clear();
    }

    public void Dispose()
    {
        stage.Dispose();
        Seam<IGameServicesLibrary>.Plug(null);
    }

    [Fact]
    public void Only_the_newest_callback_hears_login_results_and_none_hears_code_20()
    {
        List<string> heard = [];
        LoginWrapper.LoginORBI("Guest", (_, _, _, _, code, _) => heard.Add($"first {code}"));
        LoginWrapper.LoginORBI("Guest", (channel, openId, token, headNick, code, message) =>
            heard.Add($"{channel} {openId} {token} {headNick} {code} {message}"));

        Deliver(112, """{"retCode":20,"openid":"O"}""");
        Deliver(112, """{"retCode":0,"retMsg":"ok","channelid":3,"openid":"O","token":"T","user_name":"Ann"}""");
        Deliver(111, """{"retCode":1001,"retMsg":"no","user_name":"Bo","picture_url":"P"}""");

        Assert.Equal(["3 O T Ann;;0 0 ok", "0   Bo;P;1001 1001 no"], heard);
        Assert.Contains("[Login] OnLoginRetEvent headnick:Ann;;0", stage.Messages);
    }

    [Fact]
    public void Services_started_again_hear_each_result_once()
    {
        List<object> heard = [];
        foreach (Action init in new Action[] { AccountService.Inst.Init, ShareService.Inst.Init })
        {
            init();
            init();
        }

        LoginWrapper.LoginORBI("Guest", (_, _, _, _, code, _) => heard.Add($"login {code}"));
        ShareService.Inst.ShareEvent += code => heard.Add($"share {code}");
        Deliver(112, """{"retCode":0,"openid":"O"}""");
        Deliver(111, """{"retCode":3}""");
        Deliver(212, """{"retCode":15}""");

        Assert.Equal(["login 0", "login 3", "share 15"], heard);
    }

    [Theory]
    [InlineData("Lumio", false, """{"QRCode":true}""", true)]
    [InlineData("Lumio", true, "{}", true)]
    [InlineData("lumio", false, "{}", false)]
    [InlineData("Zy", false, "{}", false)]
    public void A_login_logs_out_first_and_only_Lumio_without_its_app_logs_in_by_QR_code(string channel, bool installed, string extraJson, bool asked)
    {
        library.Answers["isAppInstalledAdapter"] = _ => installed;

        LoginWrapper.LoginORBI(channel, null);

        Assert.Equal(asked, library.Calls.Contains("isAppInstalledAdapter(com.vantrel.lo, )"));
        Assert.Equal($"loginAdapter({channel}, , , {extraJson})", library.Calls.Last());

        // Whoever was logged in is logged out first.
        string[] calls = [.. library.Calls];
        Assert.InRange(Array.IndexOf(calls, "logoutAdapter(, , False)"), 0, calls.Length - 2);
    }

    [Theory]
    [InlineData(1, 0, "", "&q=1", 10001, "https://invite.test/public/ksInviteLink.html?appid=LM&" + Invite + "&q=1")]
    [InlineData(2, 0, "", "&q=1", 10001, "https://invite.test/public/ksInviteLink.html?appid=ZY&" + Invite + "&q=1")]
    [InlineData(1, 10003, "https://given.test/a", "&q=1", 10003, "https://given.test/a")]
    public void An_invite_without_a_link_leads_to_the_invite_page_of_the_logins_app(
        int channelId, int type, string link, string query, int sentType, string sentLink)
    {
        library.Answers["getLoginRetAdapter"] = _ => $$"""{"openid":"O","channelid":{{channelId}},"channel":"C"}""";

        LoginWrapper.Share(type, "t", "d", "th", link, query);

        Assert.Equal(
            $$"""sendMessageAdapter({"type":{{sentType}},"title":"t","desc":"d","thumbPath":"th","link":"{{sentLink}}"}, C)""",
            library.Calls.Last());
    }

    [Theory]
    [InlineData(0, "", 10001, "https://centre.test/gcjump?appid=ZY&" + Invite)]
    [InlineData(10000, "https://given.test/b", 10000, "https://given.test/b")]
    public void A_share_without_a_link_leads_to_the_game_centre_and_carries_its_query(
        int type, string link, int sentType, string sentLink)
    {
        library.Answers["getLoginRetAdapter"] = _ => StoredLogin;

        ShareService.Inst.Share(type, "t", "d", "th", link, "q");

        string sent = $$"""
            {"type":{{sentType}},"title":"t","desc":"d","thumbPath":"th","link":"{{sentLink}}","extraJson":"{\"game_data\":\"q\"}"}
            """;
        Assert.Equal($"sendMessageAdapter({sent}, )", library.Calls.Last());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Sharing_is_possible_with_either_messaging_app_installed(bool lumio, bool zy, bool possible)
    {
        library.Answers["isAppInstalledAdapter"] = arguments => arguments[0] switch
        {
            "com.vantrel.lo" => lumio,
            "com.vantrel.mobilezy" => zy,
            var other => throw new ArgumentException($"No app {other} is known."),
        };

        Assert.Equal((possible, lumio, zy),
            (ShareService.Inst.CheckSharePlatform, LoginWrapper.IsLMInstall(), LoginWrapper.IsZyInstall()));
    }

    [Fact]
    public void A_gift_is_told_to_its_friend_as_a_link_with_the_push_icon_and_a_page_opens_in_the_landscape_web_view()
    {
        ShareService.Inst.NoticeGivenDonner("F");
        LoginWrapper.OpenUrlFullScreen("https://page.test/a");

        Assert.Equal(
            [
                """shareAdapter({"type":10001,"user":"F","thumbPath":"https://download.test/game/terminal/client/""" +
                """com_vantrel_orbi_push_icon.png"}, )""",
                "openUrlAdapter(https://page.test/a, 3, False, True, {}, False)",
            ],
            library.Calls);
    }

    [Fact]
    public void The_share_slot_is_filled_at_start_and_sends_through_the_share_service_before_it_calls_back()
    {
        List<string> heard = [];
        BridgeService.Inst.Init();

        var share = new ShareParam { reqType = 10003.9f, title = "t", desc = "d", thumpath = "th", url = "https://given.test/c", query = "q" };
        ShareManager.Share(share, () => heard.Add($"called after {library.Calls.Count(call => call.StartsWith("sendMessage"))}"));

        Assert.Equal(
            """sendMessageAdapter({"type":10003,"title":"t","desc":"d","thumbPath":"th","link":"https://""" +
            """given.test/c","extraJson":"{\"game_data\":\"q\"}"}, )""",
            library.Calls.Last());
        Assert.Equal(["called after 1"], heard);
    }

    [Fact]
    public void The_share_event_carries_each_friend_results_code()
    {
        List<object> codes = [];
        ShareService.Inst.ShareEvent += codes.Add;

        Deliver(212, """{"retCode":15}""");
        Deliver(211, """{"retCode":0}""");
        Deliver(213, """{"retCode":7}""");

        Assert.Equal([15, 0], codes);
    }

    [Fact]
    public void The_login_info_gives_the_stored_login_s_token_under_each_of_its_names()
    {
        library.Answers["getLoginRetAdapter"] = _ => """{"openid":"O","channelid":2,"token":"T","pf":"P","pfKey":"K"}""";

        LoginInfo info = LoginWrapper.GetLoginInfo();

        Assert.Equal(("O", "T", "T", "T", "P", "K", 2, AccountService.GetClientType()),
            (info.OpenId, info.OpenKey, info.accessToken, info.PayToken, info.Pf, info.PfKey, info.AdaterAccountType,
                info.ClientType));
    }

    [Fact]
    public void No_token_key_code_or_password_that_a_login_a_share_or_a_page_brings_reaches_the_log()
    {
        library.Answers["getLoginRetAdapter"] = _ => StoredLogin;

        Deliver(112, """
            {"retCode":0,"channelid":3,"openid":"O","token":"SECRET1","pfKey":"SECRET2","confirm_code":"SECRET3",
             "user_name":"Ann","picture_url":"https://ann:SECRET4@pics.test/a.png"}
            """);
        LoginWrapper.Share(1, "t", "d", "th", "https://share.test/x?token=SECRET5&a=1", "");
        ShareService.Inst.Share(10000, "t", "d", "th", "https://u:SECRET6@given.test/b?pwd=SECRET7", """{"token":"SECRET8"}""");
        WebViewService.Instance.OnWebViewRet(new RYN.RYNWebViewRet { MsgJsonData = """{"type":"x","password":"SECRET9"}""" });
        stage.Step();

        string[] lines = [.. stage.Log.Select(entry => entry.ToString())];
        Assert.DoesNotContain(lines, line => line.Contains("SECRET", StringComparison.Ordinal));
        string[] expected =
        [
            "ShareService.Share Type = 1, Title = t, Description = d, Link = https://share.test/x?token=***&a=1, " +
            "ThumbPath = th, ExtraJson = , channelid=Lumio",
            "Application is not ready,ShareService.Share Type = 10000, Title = t, Description = d, " +
            "Link = https://***@given.test/b?pwd=***, ThumbPath = th, " +
            """ExtraJson = {"game_data":"{\"token\":\"***\"}"} not write to file""",
            """Application is not ready,OnWebViewRet json= {"type":"x","password":"***"} not write to file""",
        ];
        Assert.Equal(expected, lines.Intersect(expected));
        const string LoginLine = "Application is not ready,[Login] OnLoginRetEvent RetCode:";
        Assert.Contains(lines, line => line.StartsWith(LoginLine, StringComparison.Ordinal)
            && line.Contains(" token:***,\n", StringComparison.Ordinal)
            && line.Contains("pictureUrl:https://***@pics.test/a.png", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1080, 1920, 400, 64)]
    [InlineData(1080, 1920, 200, 268)]
    [InlineData(420, 560, 100, 268)]
    [InlineData(420, 559, 100, 64)]
    public void A_screen_of_seven_inches_or_more_is_a_tablet(int width, int height, float dpi, int clientType)
    {
        (int Width, int Height, float Dpi) before = (Screen.Width, Screen.Height, Screen.Dpi);
        Screen.Resize(width, height, dpi);
        try
        {
            Assert.Equal(clientType, AccountService.GetClientType());
        }
        finally
        {
            Screen.Resize(before.Width, before.Height, before.Dpi);
        }
    }

    private void Deliver(int methodId, string json)
    {
        ORBIMessageCenter.OnORBIRet(methodId, json);
        stage.Step();
    }
}
