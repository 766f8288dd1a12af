using System.Collections;
using System.Reflection;
using Quorix.ORBI;
using RYN;
using static RYN.ORBI.DataConverter;

namespace Tava.Tests.Services;

public sealed class RecordTests
{
    private const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
    private const string EmptyBase = "{\n methodId:0,\n retCode:0,\n retMsg:,\n thirdCode:0,\n thirdMsg:,\n extraJson:,\n}";

    [Fact]
    public void Conversions_lose_no_field_that_both_records_have()
    {
        Check<ORBILoginRet>(ConvertToRYN);
        Check<ORBIFriendRet>(ConvertToRYN);
        Check<ORBINoticeRet>(ConvertToRYN);
        Check<ORBIPushRet>(ConvertToRYN);
        Check<ORBIExtendRet>(ConvertToRYN);
        Check<ORBIToolsRet>(ConvertToRYN);
        Check<ORBIToolsFreeFlowRet>(ConvertToRYN);
        Check<ORBIWebViewRet>(ConvertToRYN);
        Check<ORBIFriendReqInfo>(ConvertToRYN);
        Check<ORBILocalNotification>(ConvertToRYN);
        Check<RYNFriendReqInfo>(ConvertToORBI);
        Check<RYNLocalNotification>(ConvertToORBI);

        ORBIAccountRet account = Samples.Filled<ORBIAccountRet>();
        account.Expiretime = "12";
        AssertCarried(account, ConvertToRYN(account));
        Assert.True(ConvertToRYN(new ORBILoginRet { RealNameAuth = true }).NeedRealNameAuth);

        static void Check<T>(Func<T, object?> convert) where T : notnull =>
            AssertCarried(Samples.Filled<T>(), convert(Samples.Filled<T>())!);
    }

    [Fact]
    public void What_the_SDK_lacks_gets_a_fixed_value_and_a_list_that_the_SDK_left_out_comes_empty()
    {
        (object Record, string Values)[] cases =
        [
            (ConvertToRYN(new ORBILoginRet()),
                "LegalDocumentsAcceptedVersion='' DeleteAccountStatus=-1 Email='' DeleteAccountInfo='' TransferCode='' " +
                "TransferCodeExpire=-1"),
            (ConvertToRYN(new ORBIAccountRet()),
                "Expiretime=0 CanBind=0 LoginDays=-1 IsUserNameAvailable=0 Profile=RYNAccountProfile TosAcceptanceVersion='' " +
                "PpAcceptanceVersion='' TosAcceptanceTime=0 PpAcceptanceTime=0"),
            (ConvertToRYN(new ORBIAccountRet()).Profile!,
                "Email='' Phone='' PhoneAreaCode='' AccountType=-1 NickName='' UsernamePassVerify=-1 BirthdayYear=1970 " +
                "BirthdayMonth=1 BirthdayDay=1"),
            (ConvertToRYN(new ORBIFriendRet { FriendInfoList = [new()] }).FriendInfoList![0], "ExtraJson='{}'"),
            (ConvertToRYN(new ORBIFriendRet()), "FriendInfoList=[0]"),
            (ConvertToRYN(new ORBINoticeRet()), "NoticeInfoList=[0]"),
            (ConvertToRYN(new ORBINoticeInfo()), "AppId='' AppNoticeId='' Status=0 AreaList='' PicUrlList=[0] ContentList=[0]"),
            (ConvertToRYN(new ORBINoticeTextInfo()),
                "ContentId=0 AppContentId='' Language='' UpdateTime=0 ExtraData='' PictureList=[0]"),
            (ConvertToRYN(new ORBINoticePictureInfo()), "NoticePicRedirectUrl='' ExtraData=''"),
            (ConvertToRYN(new ORBIToolsRet()), "Url=''"),
            (new RYNLocalNotification(), "Category='msg' Importance=3"),
            (new ORBILocalNotification(), "Category='msg' Importance=3"),
            (new ORBILocalNotification("{}"), "Category=null Importance=0"),
        ];

        Assert.All(cases, each => Assert.Equal(each.Values, string.Join(' ', each.Values.Split(' ').Select(pair =>
        {
            string name = pair[..pair.IndexOf('=')];
            object? value = each.Record.GetType().GetProperty(name)?.GetValue(each.Record)
                ?? each.Record.GetType().GetField(name)?.GetValue(each.Record);
            return $"{name}={value switch
            {
                null => "null",
                string text => $"'{text}'",
                IList list => $"[{list.Count}]",
                RYNAccountProfile => nameof(RYNAccountProfile),
                _ => value,
            }}";
        }))));
    }

    [Fact]
    public void Converting_no_record_gives_none_where_the_result_may_be_none_and_a_clear_error_where_it_may_not()
    {
        NullabilityInfoContext nullability = new();
        MethodInfo[] conversions =
        [
            .. typeof(RYN.ORBI.DataConverter).GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(method => method.GetParameters()[0].ParameterType.IsClass),
        ];

        Assert.All(conversions, conversion =>
        {
            object?[] none = [.. conversion.GetParameters().Select(_ => (object?)null)];
            if (nullability.Create(conversion.ReturnParameter).ReadState == NullabilityState.Nullable)
                Assert.Null(conversion.Invoke(null, none));
            else
                Assert.IsType<ArgumentNullException>(Assert.Throws<TargetInvocationException>(() => conversion.Invoke(null, none)).InnerException);
        });
        Assert.Equal(18, conversions.Length);
        Assert.Equal([null], (IEnumerable<RYNPersonInfo?>)ConvertToRYN(new ORBIFriendRet { FriendInfoList = [null!] }).FriendInfoList!);

        // A result of a kind of its own gets the common fields filled in place.
        var target = new RYNPushResult { Type = 4 };
        Assert.Same(target, ConvertToRYN(new ORBIBaseRet { RetCode = 9 }, target));
        Assert.Equal((9, 4), (target.RetCode, target.Type));
    }

    [Fact]
    public void Screen_types_and_crash_log_levels_outside_the_SDKs_own_become_automatic_and_silent()
    {
        Assert.Equal([1, 1, 2, 3, 1], ((int[])[0, 1, 2, 3, 4]).Select(ConvertToORBI));
        Assert.Equal([0, 1, 5, 0], ((int[])[0, 1, 5, 6]).Select(getLevel));
    }

    [Theory]
    [InlineData(1, "P|||", "P")]
    [InlineData(2, "|P||", "P")]
    [InlineData(3, "||P|", "P")]
    [InlineData(4, "|||P", "P")]
    [InlineData(7, "|||", null)]
    public void The_action_type_chooses_the_field_of_a_notifications_parameter(int actionType, string fields, string? back)
    {
        ORBILocalNotification sent = ConvertToORBI(new RYNLocalNotification { ActionType = actionType, ActionParameter = "P" });

        Assert.Equal(fields, $"{sent.Activity}|{sent.PackageName}|{sent.Intent}|{sent.Url}");
        Assert.Equal(back, ConvertToRYN(sent).ActionParameter);
    }

    [Fact]
    public void Dumps_keep_their_forms()
    {
        Assert.Equal(EmptyBase, new RYNBaseResult().ToString());
        Assert.Equal($"{{\n base:{EmptyBase},\n id_token:***,\n}}", new RYNIDTokenResult { IdToken = "secret" }.ToString());
        Assert.Equal($" RYNToolsResult:{{\n link:l,\n url:,\n}}\n{EmptyBase}\n", new RYNToolsResult { Link = "l" }.ToString());
        Assert.EndsWith(
            " cutoutRects:,\n[\n{\n top:1,\n bottom:0,\n left:0,\n right:0,\n}\n],\n safeArea:,\n}",
            new RYNCutoutInfo { CutoutRects = [new() { Top = 1 }] }.ToString());
        Assert.Equal(
            "{\n base:RYN.RYNAccountProfile,\n userName:,\n birthday:,\n isReceiveEmail:0,\n region:,\n langType:,\n extraJson:,\n" +
            " email:,\n phone:,\n phoneAreaCode:,\n isReceiveEmail:0,\n accountType:-1,\n nickName:,\n usernamePassVerify:-1,\n" +
            " BirthdayYear:1970,\n BirthdayMonth:1,\n BirthdayDay:1,\n}",
            new RYNAccountProfile().ToString());
        Assert.Equal(
            " RYNToolsFreeFlowInfo:{\n ipAll:a,\n ipConnect:,\n isFree:1,\n ccType:0,\n}\nRYN.RYNToolsFreeFlowInfo\n",
            new RYNToolsFreeFlowInfo { IPAll = "a", ISFree = 1 }.ToString());
        Assert.StartsWith("{\n noticePicUrl:u\n noticePicHashcode:,\n", new RYNNoticePictureInfo { NoticePicUrl = "u" }.ToString());
        Assert.Equal($"{{\n base:{EmptyBase}\n channel:c,\n extendMethodName:,\n}}", new RYNExtendResult { Channel = "c" }.ToString());
        Assert.StartsWith(
            $"{{\n base:{EmptyBase},\n friendInfoList:\n[\n{{\n openid:o,\n",
            new RYNFriendResult { FriendInfoList = [new() { Openid = "o" }] }.ToString());
        Assert.StartsWith(
            "{\n type:2,\n actionType:1,\n iconType:0,\n lights:0,\n ring:0,\n vibrate:0,\n styleID:0,\n builderID:0,\n content:,\n",
            new RYNLocalNotification { Type = 2, ActionType = 1 }.ToString());

        // Every result that adds fields of its own still shows the ones that every result has.
        Assert.All(typeof(RYNBaseResult).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(RYNBaseResult))),
            type => Assert.Contains(EmptyBase, Activator.CreateInstance(type)!.ToString()));
    }

    [Fact]
    public void A_filled_record_dumps_every_field_under_its_own_name()
    {
        Assert.Equal(
            """
            {
             type:124,
             actionType:100,
             iconType:126,
             lights:102,
             ring:104,
             vibrate:106,
             styleID:128,
             builderID:108,
             content:Content,
             customContent:CustomContent,
             actionParameter:ActionParameter,
             packageDownloadUrl:PackageDownloadUrl,
             iconRes:IconRes,
             fireTime:114,
             date:Date,
             hour:Hour,
             min:Min,
             title:Title,
             tickerText:TickerText,
             ringRaw:RingRaw,
             smallIcon:SmallIcon,
             category:Category,
             importance:144,
            }
            """,
            Samples.Filled<RYNLocalNotification>().ToString());
        Assert.Equal(
            """
            {
             base:{
             methodId:148,
             retCode:150,
             retMsg:RetMsg,
             thirdCode:154,
             thirdMsg:ThirdMsg,
             extraJson:ExtraJson,
            }
             openID:OpenId,
             token:***,
             tokenExpire:104,
             firstLogin:106,
             regChannelDis:RegChannelDis,
             userName:UserName,
             gender:112,
             birthdate:Birthdate,
             pictureUrl:PictureUrl,
             pf:Pf,
             pfKey:***,
             realNameAuth:True,
             channelID:124,
             channel:Channel,
             channelInfo:ChannelInfo,
             confirmCode:***,
             confirmCodeExpireTime:146,
             bindList:BindList,
             legalDocumentsAcceptedVersion:LegalDocumentsAcceptedVersion,
             deleteAccountStatus:136,
             email:Email,
             deleteAccountInfo:DeleteAccountInfo,
             transferCode:***,
             transferCodeExpire:144,
            }
            """,
            Samples.Filled<RYNLoginResult>().ToString());
    }

    [Fact]
    public void Every_field_of_a_dump_shows_the_value_of_the_property_of_its_name_and_every_property_has_a_field()
    {
        var mismatches = new List<string>();
        int compared = 0;
        IEnumerable<Type> records = typeof(RYNBaseResult).Assembly.GetTypes().Where(type =>
            type is { Namespace: "RYN", IsClass: true, IsAbstract: false, IsPublic: true }
            && type.GetConstructor(Type.EmptyTypes) is not null
            && type.GetMethod("ToString", Type.EmptyTypes)!.DeclaringType == type);
        foreach (Type type in records)
        {
            object record = typeof(Samples).GetMethod(nameof(Samples.Filled))!.MakeGenericMethod(type).Invoke(null, null)!;
            HashSet<string> shownNames = [];
            // Only the record's own level: a nested record shows its own fields.
            int depth = 0;
            foreach (string line in record.ToString()!.Split('\n'))
            {
                bool isOwn = depth == 1;
                depth += line.Count(each => each == '{') - line.Count(each => each == '}');
                if (isOwn && line.Split(':', 2) is [var label, _])
                    shownNames.Add(Plain(label));
                if (!isOwn || line.Split(':', 2) is not [var name, var shown] || shown is "***," or "***"
                    || type.GetProperty(name.Trim(), AnyCase) is not { } property
                    || property.GetValue(record) is not (string or ValueType))
                    continue;

                string expected = $"{property.GetValue(record)}";
                compared++;
                if (shown.TrimEnd(',') != expected)
                    mismatches.Add($"{type.Name}.{name.Trim()} shows '{shown}', not '{expected}'");
            }

            // A field under a lost or wrong name would be skipped above, so each member must also be found by its name.
            IEnumerable<string> members = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Select(property => property.Name)
                .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).Select(field => field.Name));
            mismatches.AddRange(members
                .Where(member => !shownNames.Contains(Plain(member == "NeedRealNameAuth" ? "RealNameAuth" : member)))
                .Select(member => $"{type.Name}.{member} has no field in [{string.Join(", ", shownNames)}]"));
        }

        Assert.Empty(mismatches);
        // The records hold over 150 such fields; far fewer would mean that the dumps are no longer read.
        Assert.InRange(compared, 150, int.MaxValue);

        static string Plain(string name) => name.Trim().Replace("_", "").ToLowerInvariant();
    }

    [Fact]
    public void Each_SDK_id_becomes_the_adapters_id_of_the_same_operation_and_any_other_becomes_undefined()
    {
        const string Expected =
            "0:0 101:0 111:10101 112:10102 113:10103 114:10104 115:10105 116:10106 117:10107 118:10108 119:10109 120:10110 " +
            "121:10111 123:10137 124:10141 125:10142 126:10143 127:10144 128:10153 129:10146 131:10147 132:10148 133:10149 " +
            "134:10150 136:10151 137:10152 138:10159 211:10201 212:10202 213:10203 214:10204 311:0 312:0 313:0 314:0 315:0 " +
            "316:0 317:0 318:0 319:0 411:10301 412:10302 413:10303 414:10304 415:10305 416:10308 417:0 511:10401 512:10402 " +
            "513:10403 514:10404 515:10405 516:10406 517:10407 518:10408 519:10409 520:10410 521:10411 611:10501 711:0 712:0 " +
            "713:0 714:0 715:0 911:10601 912:10602 913:10604 914:10605 1011:10703 1012:10701 1111:11301 1211:0 1212:0 1213:0 " +
            "1214:0 1311:10117 1312:10118 1313:10119 1314:10120 1315:10121 1316:10122 1317:10123 1318:0 1411:0 1412:0 1413:0 " +
            "1414:0 1415:0 1416:0 1417:0 -1:0 9999:0";

        int[] ids = [.. Enum.GetValues<ORBIMethodNameID>().Select(id => (int)id).Order(), -1, 9999];
        Assert.Equal(Expected, string.Join(' ', ids.Select(id => $"{id}:{(int)ConvertToRYN(id)}")));
    }

    [Fact]
    public void A_login_dump_shows_no_secret()
    {
        const string Mark = "MARK";
        var login = new RYNLoginResult
        {
            OpenId = "id",
            Token = Mark,
            PfKey = Mark,
            ConfirmCode = Mark,
            TransferCode = Mark,
            ChannelInfo = $$"""{"access_token":"{{Mark}}"}""",
        };

        Assert.DoesNotContain(Mark, login.ToString());
        Assert.Contains("}\n openID:id,\n token:***,\n tokenExpire:0,\n", login.ToString());
        // An empty secret shows as empty, so a log tells a missing token from a present one.
        Assert.Contains("}\n openID:,\n token:,\n tokenExpire:0,\n", new RYNLoginResult().ToString());
    }

    private static void AssertCarried(object source, object target)
    {
        foreach (PropertyInfo from in source.GetType().GetProperties())
        {
            if (target.GetType().GetProperty(from.Name, AnyCase) is not { } to)
                continue;

            (object expected, object? actual) = (from.GetValue(source)!, to.GetValue(target));
            if (expected is IList list)
                AssertCarried(list[0]!, Assert.Single((IEnumerable)actual!)!);
            else if (expected is JsonSerializable)
                AssertCarried(expected, actual!);
            else
                Assert.Equal($"{to.Name} {expected}", $"{to.Name} {actual}");
        }
    }
}
