/*
 * Pins down how a JsonSerializable record is filled from JSON and written back, and how JsonText
 * parses and writes plain values. Filling matches keys to the properties marked with JsonProp and
 * converts each value to the property's type; a record built from a text follows the same rules.
 * ToString writes those keys, ToJsonString the property names. The two private records at the end
 * supply properties that throw or lack a setter or a key.
 */
using Quorix.ORBI;

namespace Tava.Tests.Services;

public sealed class JsonBindingTests
{
    /// <summary>
    /// Halves round to the even neighbour, so 1.5 and 2.5 both give 2. Unknown keys and text after
    /// the closing brace are skipped.
    /// </summary>
    [Theory]
    [InlineData("1.5", 2)]
    [InlineData("2.5", 2)]
    [InlineData("\"7\"", 7)]
    [InlineData("true", 1)]
    [InlineData("1e3", 1000)]
    public void A_value_converts_to_its_propertys_type(string value, int expected) =>
        Assert.Equal(expected, new ORBIBaseRet($$"""{"unknown":[1],"retCode":{{value}}} and the rest is ignored""").RetCode);

    /// <summary>
    /// Null fits neither a number nor a single nested record, though it is allowed as an item of a
    /// list. A nested record given as a string is refused too.
    /// </summary>
    [Theory]
    [InlineData(typeof(ORBIBaseRet), """{"retCode":4294967296}""")]
    [InlineData(typeof(ORBIBaseRet), """{"retCode":null}""")]
    [InlineData(typeof(ORBIBaseRet), """{"retCode":"seven"}""")]
    [InlineData(typeof(ORBIBaseRet), """{"extraJson":{}}""")]
    [InlineData(typeof(ORBILoginRet), """{"token_expire_time":99999999999999999999}""")]
    [InlineData(typeof(ORBIWebViewRet), """{"embedProgress":1e99}""")]
    [InlineData(typeof(ORBIFriendRet), """{"lists":[[]]}""")]
    [InlineData(typeof(ORBIToolsFreeFlowRet), """{"freeflow_info":null}""")]
    [InlineData(typeof(ORBIToolsFreeFlowRet), """{"freeflow_info":"{}"}""")]
    public void A_value_that_does_not_fit_fails_the_whole_fill(Type type, string json)
    {
        // Made empty first, so that the exception can come only from Fill.
        var record = (JsonSerializable)Activator.CreateInstance(type)!;
        Assert.ThrowsAny<SystemException>(() => record.Fill(json));
    }

    /// <summary>
    /// Null, empty and cut-off texts share a message because the parser returns null for all three.
    /// A list does parse, but is not an object.
    /// </summary>
    [Theory]
    [InlineData(null, "json cannot be null")]
    [InlineData("", "json cannot be null")]
    [InlineData("{\"a\":", "json cannot be null")]
    [InlineData("[]", "we take Dictionary<string,object> only")]
    public void Only_a_complete_object_makes_a_record(string? json, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => new ORBIBaseRet(json)).Message);

    [Fact]
    public void Nested_records_and_lists_are_built_and_a_second_fill_keeps_the_first_list()
    {
        var ret = new ORBINoticeRet("""
            {"reqID":12,"notice_list":[{"start_time":5,"notice_text_obj":{"notice_title":"Hi","notice_content":"C","notice_redirect_url":"u"},"notice_pic_list":"none"},null]}
            """);
        // An empty list leaves the earlier list in place, while a plain value such as retCode is
        // overwritten.
        ret.Fill("""{"notice_list":[],"retCode":4}""");

        ORBINoticeInfo notice = ret.NoticeInfoList![0];
        Assert.Equal(("12", 4, 5, "Hi", "C", "u"), (ret.ReqID, ret.RetCode, notice.BeginTime, notice.TextInfo!.NoticeTitle,
            notice.TextInfo.NoticeContent, notice.TextInfo.NoticeRedirectUrl));
        // The text "none" is not a list, which gives null here instead of failing the fill.
        Assert.Null(notice.PicUrlList);
        Assert.Null(ret.NoticeInfoList[1]);
    }

    [Fact]
    public void A_record_writes_its_own_keys_first_without_nulls_and_listed_records_as_strings()
    {
        var group = new ORBIGroupRet { GroupName = "牌<", GroupInfo = [new() { GroupId = "g" }] };
        var flow = new ORBIToolsFreeFlowRet { FreeFlowInfo = new() { ISFree = 1 } };

        Assert.Equal(
            """{"status":0,"groupName":"牌<","group_list":["{\"gc\":\"g\"}"],"methodNameID":0,"retCode":0,"ret":0}""",
            group.ToString());
        Assert.Equal(
            """{"FreeFlowInfo":{"ISFree":1,"CCType":0},"MethodNameId":0,"RetCode":0,"ThirdCode":0}""", flow.ToJsonString());
    }

    [Fact]
    public void Floats_survive_the_round_trip_and_half_an_emoji_costs_nothing()
    {
        // 0.1 + 0.2 is not exactly 0.3 as a double, so writing too few digits would bring back
        // another number.
        Assert.Equal(0.1 + 0.2, new ORBILBSLocationRet(new ORBILBSLocationRet { Latitude = 0.1 + 0.2 }.ToString()).Latitude);

        // Half a surrogate pair survives reading. After writing, only the text before it is
        // required to come back.
        var login = new ORBILoginRet("""{"user_name":"a\/\n\ud83d"}""");
        Assert.Equal("a/\n\ud83d", login.UserName);
        Assert.StartsWith("a/\n", new ORBILoginRet(login.ToString()).UserName);
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so whole numbers must not pass
    /// through one.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,-2.5,"x\"y\n",true,false,null,{"b":{}},[]],"c":"牌<&"}""")]
    [InlineData("""[9007199254740993,1E+300,""]""")]
    [InlineData("true")]
    public void Plain_values_come_back_as_the_text_they_were_read_from(string json) =>
        Assert.Equal(json, JsonText.Write(JsonText.Parse(json)));

    [Fact]
    public void Parsing_takes_the_first_complete_value_and_writing_turns_the_rest_into_text()
    {
        Assert.Equal([5L, 5.0, "5", null, null, null],
            ((string?[])["5 6", "5.0", "\"5\"", "{\"a\":", "", null]).Select(JsonText.Parse));
        // Keys that are not strings, time spans and enum values are written as their text, so the
        // key 7 becomes "7".
        Assert.Equal("""{"7":1.5,"at":"12:00:00","list":[3,"Monday"]}""", JsonText.Write(new Dictionary<object, object>
        {
            [7] = 1.5f,
            ["at"] = TimeSpan.FromHours(12),
            ["list"] = new List<object> { 3, DayOfWeek.Monday },
        }));
    }

    [Fact]
    public void A_property_that_refuses_its_value_costs_only_itself()
    {
        using var stage = new Stage();
        var record = new Picky();

        // The setter throws on 3, so Even keeps its 0 and the message is logged, but retCode is
        // still filled. A value that cannot be converted would fail the whole fill instead.
        record.Fill("""{"even":3,"retCode":4}""");

        Assert.Equal((0, 4), (record.Even, record.RetCode));
        Assert.Equal(["ORBI : odd"], stage.Messages);
    }

    [Fact]
    public void Only_keyed_properties_with_both_halves_are_bound_and_one_that_cannot_be_read_is_left_out()
    {
        using var stage = new Stage();
        var record = new Partial();

        record.Fill("""{"kept":1,"Loose":2,"fixed":3,"unread":4}""");

        // Loose has no key and Fixed no setter, so both are passed over. Unread can be set but not
        // read: it takes the 4, then is logged and left out on writing.
        Assert.Equal((1, 0, 4), (record.Kept, record.Loose, record.Stored));
        Assert.Equal("""{"kept":1}""", record.ToString());
        Assert.Equal(["ORBI : not now"], stage.Messages);
    }

    private sealed class Partial : JsonSerializable
    {
        [JsonProp("kept")] public int Kept { get; set; }

        public int Loose { get; set; }

        [JsonProp("fixed")] public int Fixed => 3;

        /// <summary>
        /// Shows that the setter of Unread ran, which reading Unread itself could not.
        /// </summary>
        public int Stored { get; private set; }

        [JsonProp("unread")] public int Unread { get => throw new NotSupportedException("not now"); set => Stored = value; }
    }

    private sealed class Picky : ORBIBaseRet
    {
        /// <summary>
        /// The exception is thrown before the assignment, so a refused value leaves the old one
        /// standing.
        /// </summary>
        [JsonProp("even")] public int Even { get; set => field = value % 2 == 0 ? value : throw new ArgumentException("odd"); }
    }
}
