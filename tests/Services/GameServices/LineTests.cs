/*
 * Pins the text that the ORBI operations, the module handlers, the RYN relays and
 * ORBIMessageCenter write to the log. Static tables pair an action or a result id with its
 * expected wording, and the tests walk them row by row: empty the log, act, then compare
 * stage.Messages. Lines and Road build the expected side with its "ORBI : " prefix, and Show puts
 * the row's name in front so that a failure tells which row broke. The rows of one test share a
 * single RecordingStage, so the log has to be emptied before each action, or lines of the row
 * before would be compared too.
 */
using System.Reflection;
using Quorix.ORBI;
using RYN;
using Sdk = Quorix.ORBI.ORBI;

namespace Tava.Tests.Services;

/// <summary>The words of the log, which people search for: each operation's line, and the lines of each result's road.</summary>
public sealed class LineTests : IDisposable
{
    /// <summary>
    /// The values differ from one another so that two arguments swapped inside a log line change
    /// its text: Login("c", "p", "s", "x") must give channel= c, permissions=p, subChannel=s and
    /// extraJson=x in just that order.
    /// </summary>
    private const string Login = "c", Permissions = "p", SubChannel = "s", Extra = "x";

    /// <summary>
    /// One row for each call to check; an operation may have several rows when its arguments change
    /// the wording. The texts are compared character by character, so uneven spacing such as
    /// "channel= c" beside "channel=c", or the two spaces after "CreateGroup", is part of the
    /// expectation. A null Line means that the call must log nothing, as for AddView. The second
    /// OpenUrl row shows two edges: an orientation of 7, which has no name, prints as 7, and a null
    /// extraJson prints as nothing. Confirm codes and the push token must appear as Secrets.Mask.
    /// </summary>
    private static readonly (string Name, Action Call, string? Line)[] Operations =
    [
        ("Login", () => ORBILogin.Login(Login, Permissions, SubChannel, Extra),
            "login channel= c permissions=p subChannel=s extraJson=x"),
        ("Login", () => ORBILogin.Login(Login, Permissions, SubChannel, ""),
            "login channel= c permissions=p subChannel=s extraJson="),
        ("ChannelPermissionAuth", () => ORBILogin.ChannelPermissionAuth(Login, Permissions, SubChannel, Extra),
            "channelPermissionAuth channel= c permissions=p subChannel=s extraJson=x"),
        ("CheckUniversalLink", () => ORBILogin.CheckUniversalLink(Login, SubChannel, Extra),
            "CheckUniversalLink channel= c subChannel=s extraJson=x"),
        ("Logout", () => ORBILogin.Logout(Login, SubChannel, true), "Logout channel=c subChannel=s channelOnly=True"),
        ("Bind", () => ORBILogin.Bind(Login, Permissions, SubChannel, Extra),
            "Bind channel=c permissions=p subChannel=s extraJson=x"),
        ("CanBind", () => ORBILogin.CanBind(Login, "i", Extra), "CanBind channel=c channelInfo=i extraJson=x"),
        ("Connect", () => ORBILogin.Connect(Login, Permissions, SubChannel, Extra),
            "connect channel= c permissions=p subChannel=s extraJson=x"),
        ("Unconnect", () => ORBILogin.Unconnect(Login), "unconnect channel= c"),
        ("AutoLogin", ORBILogin.AutoLogin, "AutoLogin"),
        ("QueryUserInfo", ORBILogin.QueryUserInfo, "QueryUserInfo"),
        ("LoginWithConfirmCode", () => ORBILogin.LoginWithConfirmCode(5, "8642", Extra),
            $"LoginWithConfirmCode confirmcode= {Secrets.Mask} actionType5 extraJsonx"),
        ("ResetGuest", ORBILogin.ResetGuest, "ResetGuest Account"),
        ("LoginUI", () => ORBILogin.LoginUI(Extra), "LoginUI"),
        ("BindUI", () => ORBILogin.BindUI(Extra), "BindUI"),
        ("Check", () => ORBILogin.Check(Login, Permissions, SubChannel, Extra), "Check"),
        ("CheckLogin", () => ORBILogin.CheckLogin(Login, Permissions, SubChannel, Extra), "CheckLogin"),
        ("BindWithConfirmCode", () => ORBILogin.BindWithConfirmCode("8642", 3, Extra), "BindWithConfirmCode"),
        ("SwitchUser", () => ORBILogin.SwitchUser(true), "SwitchUser useLaunchUser=True"),
        ("GetLoginRet", () => ORBILogin.GetLoginRet(), "GetLoginRet retJson= "),
        ("GetConnectRet", () => ORBILogin.GetConnectRet(), "GetConnectRet retJson= "),
        ("EngineEditorLogin", () => ORBILogin.EngineEditorLogin(112, Login, SubChannel), "Simulator data is empty. channel=c"),
        ("EngineEditorLogout", ORBILogin.EngineEditorLogout, "Simulator Logout data is empty."),

        ("RequestVerifyCode", () => ORBIAccount.RequestVerifyCode(Login, "a", 1, 2, "l", "r", Extra),
            "RequestVerifyCode channel= c"),
        ("ResetPassword", () => ORBIAccount.ResetPassword(Login, 1, "a", "pw", "old", 2, 3, "l", "r", Extra),
            "ResetPassword channel= c"),
        ("Modify", () => ORBIAccount.Modify(Login, 1, "a", 2, 3, 4, "pw", "b", 5, "r2", "l", "r", Extra), "Modify channel= c"),
        ("GetRegisterStatus", () => ORBIAccount.GetRegisterStatus(Login, "a", 2, "l", "r", Extra),
            "GetRegisterStatus channel= c"),
        ("GetVerifyCodeStatus", () => ORBIAccount.GetVerifyCodeStatus(Login, "a", 2, 3, 4, "l", "r", Extra),
            "GetVerifyCodeStatusAdapter channel= c"),
        ("GetReceiveEmail", () => ORBIAccount.GetReceiveEmail(Login, "a", 2, "l", "r", Extra), "GetReceiveEmail channel= c"),
        ("VerifyPassword", () => ORBIAccount.VerifyPassword(Login, "a", "pw", 2, "l", "r", Extra), "VerifyPassword channel= c"),

        ("Share", () => ORBIFriend.Share(new() { Type = 10001 }, Login), """Share infoJson={"type":10001} channel=c"""),
        ("SendMessage", () => ORBIFriend.SendMessage(new() { Desc = "d" }, Login),
            """SendMessage infoJson={"type":0,"desc":"d"} channel=c"""),
        ("AddFriend", () => ORBIFriend.AddFriend(new() { User = "u" }, Login),
            """AddFriend infoJson={"type":0,"user":"u"} channel=c"""),
        ("QueryFriends", () => ORBIFriend.QueryFriends(1, 2, true, Login, SubChannel, Extra),
            "QueryFriends page=1 count=2 isInGame=True channel=c subChannel=s extraJson=x"),

        ("OpenUrl", () => ORBIWebView.OpenUrl("u", ORBIWebViewOrientation.Landscape, true, false, Extra, true),
            "OpenUrl url=u screenType=Landscape isFullScreen=True isUseURLEcode=False extraJson=x isBrowser=True"),
        ("OpenUrl", () => ORBIWebView.OpenUrl("u", (ORBIWebViewOrientation)7, false, true, null, false),
            "OpenUrl url=u screenType=7 isFullScreen=False isUseURLEcode=True extraJson= isBrowser=False"),
        ("SetPosition", () => ORBIWebView.SetPosition(1, 2, 3, 4), "SetPosition x = 1, y = 2, width = 3, height = 4"),
        ("SetVisibility", () => ORBIWebView.SetVisibility(false), "SetVisibility visibility = False"),
        ("OpenOvkCenter", () => ORBIWebView.OpenOvkCenter("g", "a", "z", "pl", "pa", "r", ORBIWebViewOrientation.Auto, Extra),
            "OpenOvkCenter gameName=g actChannelId=a zoneId=z platformId=pl roleId=r screenType=Auto extraJson=x"),
        ("OpenGameDataAuthCenter", () => ORBIWebView.OpenGameDataAuthCenter("u", ORBIWebViewOrientation.Portrait, true, Extra),
            "OpenGameDataAuthCenter url=u screenType=Portrait isFullScreen=True extraJson=x"),
        ("OpenDeleteAccountUrl", () => ORBIWebView.OpenDeleteAccountUrl("u", ORBIWebViewOrientation.Portrait, false, Extra),
            "OpenDeleteAccountUrl url=u screenType=Portrait isFullScreen=False extraJson=x"),
        ("GetEncodeUrl", () => ORBIWebView.GetEncodeUrl("u"), "GetEncodeUrl url=u"),
        ("CallJS", () => ORBIWebView.CallJS("j"), "CallJS jsonJsParam=j"),
        ("Close", ORBIWebView.Close, "Close"),
        ("AddView", () => ORBIVxView.AddView(1), null),

        ("RegisterPush", () => ORBIPush.RegisterPush(Login, "a"), "RegisterPush channel=c account=a"),
        ("UnregisterPush", () => ORBIPush.UnregisterPush(Login), "UnregisterPush channel=c"),
        ("SetTag", () => ORBIPush.SetTag(Login, "t"), "SetTag channel=c tag=t"),
        ("DeleteTag", () => ORBIPush.DeleteTag(Login, "t"), "DeleteTag channel=c tag=t"),
        ("SetAccount", () => ORBIPush.SetAccount(Login, "a"), "SetAccount channel=c account=a"),
        ("DeleteAccount", () => ORBIPush.DeleteAccount(Login, "a"), "DeleteAccount channel=c account=a"),
        ("AddLocalNotification", () => ORBIPush.AddLocalNotification(Login, new()),
            "AddLocalNotification channel=c localNotificationJson=" +
            """{"type":0,"actionType":0,"iconType":0,"lights":0,"ring":0,"vibrate":0,"styleID":0,"builderID":""" +
            """0,"category":"msg","importance":3}"""),
        ("ClearLocalNotifications", () => ORBIPush.ClearLocalNotifications(Login), "ClearLocalNotifications channel=c"),
        ("LoadNoticeData", () => ORBINotice.LoadNoticeData("g", "l", 5, "p", Extra),
            "LoadNoticeData noticeGroup=g language=l region=5 partition=p extraJson=x"),

        ("Setup", () => ORBIGame.Setup(Login, Extra), "Setup channel=c extra=x"),
        ("ShowAchievement", () => ORBIGame.ShowAchievement(Login, Extra), "ShowAchievement channel=c extra=x"),
        ("ShowLeaderBoard", () => ORBIGame.ShowLeaderBoard("b", Login, Extra), "ShowLeaderBoard board=b extraJson=x"),
        ("SetScore", () => ORBIGame.SetScore("b", 7, Login, Extra), "SetScore board=b score=7 channel=c extraJson=x"),
        ("UnlockAchievement", () => ORBIGame.UnlockAchievement("a", 2.5, Login, Extra),
            "UnlockAchievement achieve=a count=2.5 channel=c extraJson=x"),

        ("CreateGroup", () => ORBIGroup.CreateGroup("u", "un", "rn", "z", "r", Extra),
            "CreateGroup  unionID=u unionName=un roleName=rn zoneID=z roleID=r extraJson=x"),
        ("BindGroup", () => ORBIGroup.BindGroup("u", "z", "r", "g", "gn", Extra),
            "BindGroup  unionID=u zoneID=z roleID=r groupID=g groupName=gn extraJson=x"),
        ("UnbindGroup", () => ORBIGroup.UnbindGroup("u", "un", "z", "r", Extra),
            "UnbindGroup  unionID=u unionName=un zoneID=z roleID=r extraJson=x"),
        ("RemindToBindGroup", () => ORBIGroup.RemindToBindGroup("u", "z", "r", "rn", "lo", "lr", Extra),
            "RemindToBindGroup  unionID=u zoneID=z roleID=r roleName=rn leaderOpenID=lo leaderRoleID=lr extraJson=x"),
        ("GetGroupList", ORBIGroup.GetGroupList, "GetGroupList"),
        ("GetGroupState", () => ORBIGroup.GetGroupState("u", "z", Extra), "GetGroupState  unionID=u zoneID=z extraJson=x"),
        ("GetGroupRelation", () => ORBIGroup.GetGroupRelation("t", Extra), "GetGroupRelation  targetID=t extraJson=x"),
        ("JoinGroup", () => ORBIGroup.JoinGroup("u", "z", "r", "g", Extra),
            "JoinGroup  unionID=u zoneID=z roleID=r groupID=g extraJson=x"),
        ("SendGroupMessage", () => ORBIGroup.SendGroupMessage(new() { Title = "t" }, "u"),
            """SendGroupMessage  groupMessageJson={"type":0,"actionReport":0,"title":"t"} unionID=u"""),

        ("GetLocation", ORBILBS.GetLocation, "GetLocation"),
        ("ClearLocation", ORBILBS.ClearLocation, "ClearLocation "),
        ("GetNearby", ORBILBS.GetNearby, "GetNearby "),
        ("GetIPInfo", ORBILBS.GetIPInfo, "GetIPInfo"),

        ("IsAppInstalled", () => ORBITools.IsAppInstalled(Login, Extra), "IsAppInstalled channel=c"),
        ("OpenDeepLink", () => ORBITools.OpenDeepLink("l"), "OpenDeepLink link=l"),
        ("ConvertShortUrl", () => ORBITools.ConvertShortUrl("u", "t"), "ConvertShortUrl url=u typeMark=t"),
        ("GetFreeFlowInfo", () => ORBITools.GetFreeFlowInfo("k", Extra), "getFreeFlowInfo key=k"),
        ("OpenMendraWebView", () => ORBITools.OpenMendraWebView("{}"), "OpenMendraWebView"),
        ("ReportMendra", () => ORBITools.ReportMendra("n"), "ReportMendra"),
        ("ShowRatingAlert", ORBITools.ShowRatingAlert, "ShowRatingAlert"),
        ("SetLanguage", () => ORBITools.SetLanguage("en"), "Set language, lang = en"),
        ("SetRegion", () => ORBITools.SetRegion("co", "pr", "ci"), "Set region, country = co, province = pr, city = ci"),
        ("UpdateConfig", () => ORBITools.UpdateConfig(new() { ["k"] = "v" }), """UpdateConfig config = {"k":"v"}"""),

        ("Init", () => ORBIReport.Init(Login), "Init channel=c"),
        ("ReportEvent", () => ORBIReport.ReportEvent("e", new() { ["k"] = "v" }, "sp", true),
            """ReportEvent eventName=e paramsJson={"k":"v"} spChannels=sp isRealTime=True"""),
        ("SetPushToken", () => ORBIReport.SetPushToken("8642"), $"SetPushToken pushToken={Secrets.Mask}"),
        ("GetInstanceID", () => ORBIReport.GetInstanceID(Login), "GetInstanceID channel = c"),
        ("EnablePluginReport", () => ORBIReport.EnablePluginReport("a,b", false),
            "Enable channel report with channels: a,b enable: False"),

        ("SetCouldCollectSensitiveInfo", () => ORBISensitive.SetCouldCollectSensitiveInfo(true),
            "Set could collect sensitive info = True"),
        ("SetSensitiveInfo", () => ORBISensitive.SetSensitiveInfo("{}"), "Set sensitive info = {}"),
        ("SetCollectSensitiveInfo", () => ORBISensitive.SetCollectSensitiveInfo("{}"),
            "Set could collect sensitive info single switch = {}"),

        ("Invoke", () => ORBIExtend.Invoke(Login, "m", "{}"), "Extend Invoke channel=c extendMethodName=m paramsJson={}"),
    ];

    // Each module handler's arrival line and the error that it writes when its event has no subscriber.
    private static readonly (int Id, Type Module, string Event, string Arrival, string Unheard)[] Handlers =
    [
        (101, typeof(Sdk), "InitRetEvent", "OnInitRet json= ", "No callback for InitRetEvent !"),
        (112, typeof(ORBILogin), "LoginRetEvent", "OnLoginRet json= ", "No callback for LoginRetEvent !"),
        (117, typeof(ORBILogin), "LoginBaseRetEvent", "OnLoginBaseRet json= ", "No callback for LoginBaseRetEvent !"),
        (124, typeof(ORBILogin), "ConnectRetEvent", "OnConnectRet json= ", "No callback for ConnectRetEvent !"),
        (1311, typeof(ORBIAccount), "AccountEvent", "OnAccountRet json= ", "No callback for AccountEvent!"),
        (212, typeof(ORBIFriend), "FriendRetEvent", "OnFriendMessage json= ", "No callback for FriendRetEvent !"),
        (213, typeof(ORBIFriend), "QuereyFriendEvent", "OnFriendQueryFriend json= ", "No callback for QuereyFriendEvent !"),
        (411, typeof(ORBIWebView), "WebViewRetEvent", "OnWebViewRet  json= ", "No callback for WebViewRetEvent !"),
        (1414, typeof(ORBIVxView), "VxViewRetEvent", "OnVxViewRet  json= ", "No callback for VxViewRetEvent !"),
        (513, typeof(ORBIPush), "PushBaseRetEvent", "OnPushBaseRet json= ", "No callback for PushBaseRetEvent !"),
        (516, typeof(ORBIPush), "PushNotificationEvent", "OnPushRet json= ", "No callback for PushNotificationEvent !"),
        (611, typeof(ORBINotice), "NoticeRetEvent", "OnNoticeRet  json= ", "No callback for NoticeRetEvent !"),
        (911, typeof(ORBITools), "ToolsRetEvent", "OnToolsRet  json= ", "No callback for OnToolsRet !"),
        (913, typeof(ORBITools), "ToolsFreeFlowRetEvent", "OnToolsFreeFlowRet  json= ", "No callback for OnToolsFreeFlowRet !"),
        (1111, typeof(ORBIExtend), "ExtendRetEvent", "OnExtendRet json= ", "No callback for ExtendRetEvent !"),
        (711, typeof(ORBIGame), "GameBaseRetEvent", "OnGameRet  json= ", "No callback for GameBaseRetEvent !"),
        (311, typeof(ORBIGroup), "GroupRetEvent", "OnGroupRet json= ", "No callback for GroupRet !"),
        (1211, typeof(ORBILBS), "LBSLocationRetEvent", "OnLBSLocationRet  json= ", "No callback for OnLBSLocationRet !"),
        (1212, typeof(ORBILBS), "LBSRetEvent", "OnLBSBaseRet  json= ", "No callback for OnLBSBaseRet !"),
        (1213, typeof(ORBILBS), "LBSRelationRetEvent", "OnLBSRelationRet  json= ", "No callback for OnLBSRelationRet !"),
        (1214, typeof(ORBILBS), "LBSIPInfoRetEvent", "OnLBSIPInfoRet  json= ", "No callback for OnLBSIPInfoRet !"),
    ];

    // Each adapter relay's line, which the converted record's dump follows, and its error when nobody subscribed.
    private static readonly (int Id, string Arrival, string Unheard)[] Relays =
    [
        (117, "OnRYNLoginBaseRet json= ", "No callback for RYNLoginBaseRetEvent !"),
        (112, "OnRYNLoginRet json= ", "No callback for RYNLoginRetEvent !"),
        (124, "OnRYNConnectRet json= ", "No callback for RYNConnectRetEvent !"),
        (1311, "OnRYNAccountRet json = ", "No callback for RYNAccountEvent!"),
        (212, "OnRYNFriendMessage json= ", "No callback for RYNFriendRetEvent !"),
        (213, "OnRYNFriendQueryFriend json= ", "No callback for RYNQuereyFriendEvent !"),
        (411, "OnRYNWebViewRet json= ", "No callback for RYNWebViewRetEvent !"),
        (513, "OnRYNPushBaseRet json= ", "No callback for RYNPushBaseRetEvent !"),
        (516, "OnRYNPushRet json= ", "No callback for RYNPushNotificationEvent !"),
        (611, "OnRYNNoticeRet  json= ", "No callback for RYNNoticeRetEvent !"),
        (911, "OnRYNToolsRet  json= ", "No callback for OnRYNToolsRet !"),
        (913, "OnRYNToolsFreeFlowRet  json= ", "No callback for OnRYNToolsFreeFlowRet !"),
        (1111, "OnRYNExtendRet json= ", "No callback for RYNExtendRetEvent !"),
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// stage, while the rows inside one test share it.
    /// </summary>
    private readonly RecordingStage stage = new();

    /// <summary>
    /// xUnit calls this after each test, also after a failed one, so the stage is released before
    /// the next test of this class builds its own.
    /// </summary>
    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Runs each row of Operations and compares the whole log with the one expected line, so an
    /// extra line, such as an error from a failed call, breaks the row just as a changed word does.
    /// </summary>
    [Fact]
    public void Each_operation_logs_its_own_line_before_its_call()
    {
        // Assert.All goes on after a failing row and reports the failures together, so one changed
        // wording does not hide another further down the table.
        Assert.All(Operations, operation =>
        {
            // Without this, the second row would also see the line of the first, as the stage
            // keeps its messages across rows.
            stage.ClearLog();
            operation.Call();
            // Lines turns a null Line into an empty list, so for AddView both sides must come down
            // to "AddView: " with nothing behind it.
            Assert.Equal(Show(operation.Name, Lines(operation.Line)), Show(operation.Name, stage.Messages));
        });
    }

    /// <summary>
    /// Masking concerns the log alone: the caller still gets the real value back. The key decides,
    /// so for pf_key the configured value and the default are both written as ***, while for lang
    /// both stay readable.
    /// </summary>
    [Fact]
    public void A_configuration_value_is_logged_beside_its_default_and_a_secret_one_is_masked_in_both()
    {
        // The configured value and the default passed below differ, so the returned "SECRET"
        // proves that the configuration won over "SECRET too".
        stage.Configuration["pf_key"] = "SECRET";
        stage.Configuration["lang"] = "en";
        // Answers are keyed by the name of the library's entry point. The "store" given here must
        // come back from GetConfigChannel and also stand in its log line.
        stage.Library.Answers["getConfigChannelAdapter"] = _ => "store";

        // The elements of a tuple are evaluated from left to right, so the calls log in the order
        // in which the messages are listed below: pf_key, then lang, then the channel.
        Assert.Equal(("SECRET", "en", "store"),
            (ORBITools.GetConfig("pf_key", "SECRET too"), ORBITools.GetConfig("lang", "none"), ORBITools.GetConfigChannel()));
        // Each GetConfig writes two lines, the request with its default and then the value found,
        // and GetConfigChannel writes one, which makes five. The list is compared whole, so
        // neither secret can appear in a line that is not listed.
        Assert.Equal(
        [
            "GetConfig key=pf_key defValue=*** typeof(T)=System.String", "GetConfig string val=***",
            "GetConfig key=lang defValue=none typeof(T)=System.String", "GetConfig string val=en",
            "ORBI : GetConfigChannel =store",
        ], stage.Messages);
    }

    /// <summary>
    /// Delivers text that is not JSON to each module handler while its event has no subscriber. The
    /// log must then hold exactly the two dispatcher lines, the arrival line with the raw text and
    /// the unheard line; a complaint about the unreadable text would be a fifth line and fail the
    /// row.
    /// </summary>
    [Fact]
    public void A_result_that_no_module_subscriber_hears_is_logged_on_arrival_and_dropped_unread()
    {
        Assert.All(Handlers, handler =>
        {
            // An event declared without its own accessors keeps its subscribers in a private
            // static field of the same name, which reflection can reach. If an event is renamed or
            // gets explicit accessors, GetField returns null and the row fails at the next line,
            // so the name in the table has to follow.
            FieldInfo subscribers = handler.Module.GetField(handler.Event, BindingFlags.Static | BindingFlags.NonPublic)!;
            // The field is static and outlives this test, so the present subscribers are kept here
            // and put back below.
            object? kept = subscribers.GetValue(null);
            // A null delegate is how an event looks when nobody has subscribed, which is the state
            // that leads to the "No callback for" line.
            subscribers.SetValue(null, null);
            try
            {
                Deliver(handler.Id, "not read");
            }
            finally
            {
                // Stands in finally so that the subscribers return even when the delivery throws;
                // otherwise later rows and tests would run with an event that has lost its
                // listeners.
                subscribers.SetValue(null, kept);
            }

            // For id 101 the four lines are the dispatcher's arrival and handover, each with "not
            // read" on a second line, then "OnInitRet json= not read" and "No callback for
            // InitRetEvent !".
            Assert.Equal(
                Show(handler.Event, Road(handler.Id, "not read", handler.Arrival + "not read", handler.Unheard)),
                Show(handler.Event, stage.Messages));
        });
    }

    /// <summary>
    /// Covers the second stage of a result's way, where a relay logs the converted record and then
    /// finds no RYN subscriber. Unlike the module test it sends readable JSON, because here the
    /// record is converted before anyone is looked for.
    /// </summary>
    [Fact]
    public void A_result_that_no_adapter_subscriber_hears_is_logged_with_its_dump_and_dropped()
    {
        // The getters are called for their effect alone, as what they return is dropped. Invoking
        // with a null target and null arguments works only for static methods without parameters,
        // so a public method of UnionAdapterAPI that ends in "Service" and takes an argument would
        // make this loop throw.
        foreach (MethodInfo getter in typeof(UnionAdapterAPI).GetMethods().Where(method => method.Name.EndsWith("Service")))
            getter.Invoke(null, null);

        Assert.All(Relays, relay =>
        {
            // An empty object is enough: it names no field, so the dump shows the record with its
            // default values, among them the retCode of 0 checked below.
            Deliver(relay.Id, "{}");
            // Only the last two messages are examined, since the dispatcher and the module log
            // their own lines before the relay does. The dump follows the arrival text, so just
            // the beginning is compared here.
            Assert.StartsWith("ORBI : " + relay.Arrival, stage.Messages[^2]);
            Assert.Contains("\n retCode:0,\n", stage.Messages[^2]);
            // The error must be the very last line, which shows that the relay wrote nothing more
            // after finding no subscriber.
            Assert.Equal("ORBI : " + relay.Unheard, stage.Messages[^1]);
        });
    }

    /// <summary>
    /// Each case holds an action and the beginnings of the lines it must log, in order. Wake-ups
    /// and messages carry the id and the JSON in one text around "@&amp;@", so "417@&amp;@{}" gives
    /// id 417 and "{}"; OnORBIMessage takes the same text as Base64 of its UTF-8 bytes, and text
    /// without the separator is logged as an error result. These cases list no handover line,
    /// because the handover waits in a queue until a later step.
    /// </summary>
    [Fact]
    public void The_dispatcher_tells_how_each_result_came_and_where_it_went()
    {
        (string Name, Action Act, string[] Starts)[] cases =
        [
            ("Init", () => ORBIMessageCenter.Instance.Init(), ["ORBI Init, set engine callback"]),
            ("a new instance", () =>
            {
                // Reading Instance creates and logs a new object only once the present one is
                // gone, so the scene object is destroyed first.
                ORBIMessageCenter.Instance.SceneObject.DestroyNow();
                // The property is read for its effect, and the discard makes the bare read a valid
                // statement.
                _ = ORBIMessageCenter.Instance;
            }, ["ORBIMessageCenter  instance="]),
            ("id 114", () => ORBIMessageCenter.OnORBIRet(114, "{}"),
                ["OnORBIRet, the methodId is ( 114 )  ret=", "ORBI_LOGIN_GETLOGINRESULT"]),
            ("a wake-up", () => ORBIMessageCenter.Instance.OnWakeLogin("417@&@{}"),
                ["OnWakeLogin, result= 417@&@{}", "OnORBIRet, the methodId is ( 417 )  ret="]),
            ("a message", () => ORBIMessageCenter.Instance.OnORBIMessage(Convert.ToBase64String("417@&@{}"u8)),
                ["OnORBIMessage, result= 417@&@{}", "OnORBIRet, the methodId is ( 417 )  ret="]),
            ("no separator", () => ORBIMessageCenter.Instance.OnWakeLogin("417"),
                ["OnWakeLogin, result= 417", "Error Result, resultJson=417"]),
            ("the stored wake-up", () =>
            {
                // Empties what the earlier wake-up case may have stored. The case expects one line
                // in all, so clearing itself must log nothing.
                ORBILogin.ClearWakeUpLoginRet();
                ORBILogin.GetWakeUpLoginRet();
            }, ["GetWakeUpLoginRet, wakeUpLoginRet= "]),
            ("a failing start subscriber", () =>
            {
                // The exception must not get out of the delivery, or the case would fail by
                // throwing. It shows up as a fourth line instead, where "   at " is the beginning
                // of the stack trace; the full-width colon before it belongs to the compared text.
                stage.Subscribe(typeof(Sdk), "InitRetEvent", (Action<ORBIBaseRet>)(_ => throw new IOException()));
                // Unlike the direct OnORBIRet call for id 114, this delivery also brings the
                // handover, so the line with "and json=" and the handler's own lines are expected
                // within the same case.
                stage.Deliver(101, "{}");
            }, ["OnORBIRet, the methodId is ( 101 )  ret=", "the methodId is ( 101 ) and json=", "OnInitRet json= {}",
                "OnInitRet failed：   at "]),
        ];

        // The cases run in table order on one stage and one message centre, so a case that leaves
        // other state behind can affect those after it.
        Assert.All(cases, each =>
        {
            // Hands over what the case before left queued.
            stage.Step(2);
            // Comes after the steps, because handing over queued results writes lines that belong
            // to the case before.
            stage.ClearLog();
            each.Act();
            // Cuts each message to the length of its expected beginning plus the prefix, so
            // changing tails such as a stack trace are not compared. Math.Min keeps a message
            // shorter than that whole instead of throwing. Messages beyond the expected number are
            // not cut and stay in the list, so an unexpected extra line still fails the case.
            IEnumerable<string> starts = stage.Messages.Select((line, index) =>
                index < each.Starts.Length ? line[..Math.Min(line.Length, "ORBI : ".Length + each.Starts[index].Length)] : line);
            Assert.Equal(Show(each.Name, Lines(each.Starts)), Show(each.Name, starts));
        });
    }

    /// <summary>
    /// The name is the same on both sides of a comparison and so cannot cause a difference; it only
    /// makes the failure text readable. Joining also makes the number and the order of the lines
    /// count.
    /// </summary>
    private static string Show(string name, IEnumerable<string> lines) => $"{name}: {string.Join(" | ", lines)}";

    /// <summary>
    /// OfType drops nulls, so Lines(null as a single string) is empty, while Lines("AutoLogin")
    /// gives "ORBI : AutoLogin". An array is taken as the list itself, which is how the dispatcher
    /// cases pass their beginnings.
    /// </summary>
    private static string[] Lines(params string?[] lines) => [.. lines.OfType<string>().Select(line => "ORBI : " + line)];

    // What the dispatcher writes when a result arrives and when it hands it over, then the module's own lines.
    private static string[] Road(int id, string json, params string[] lines) =>
    [
        $"ORBI : OnORBIRet, the methodId is ( {id} )  ret=\n {json}",
        $"ORBI : the methodId is ( {id} ) and json=\n {json}",
        .. Lines(lines),
    ];

    /// <summary>
    /// Leaves stage.Messages with the lines of this one result, which the assertions that count
    /// from the end or compare the whole log depend on. They must therefore run before the next
    /// delivery.
    /// </summary>
    private void Deliver(int id, string json)
    {
        stage.ClearLog();
        stage.Deliver(id, json);
    }
}
