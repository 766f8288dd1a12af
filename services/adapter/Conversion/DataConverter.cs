using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quorix.ORBI;

namespace RYN.ORBI;

/// <summary>
/// Turns the SDK's records and ids into the adapter's, and the adapter's requests into the SDK's. Every conversion builds a new
/// record and leaves its source alone.
/// </summary>
public static partial class DataConverter
{
    /// <summary>Copies what every result carries into the target, or into a new base result.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static RYNBaseResult? ConvertToRYN(ORBIBaseRet? source, RYNBaseResult? target = null) =>
        source is null ? null : WithBase(source, target ?? new RYNBaseResult());

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNExtendResult? ConvertToRYN(ORBIExtendRet? source) =>
        source is null ? null : WithBase(source, new RYNExtendResult
        {
            Channel = source.Channel,
            ExtendMethodName = source.ExtendMethodName,
        });

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNToolsResult? ConvertToRYN(ORBIToolsRet? source) =>
        source is null ? null : WithBase(source, new RYNToolsResult
        {
            Link = source.Link,
            Url = "",
        });

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNToolsFreeFlowResult? ConvertToRYN(ORBIToolsFreeFlowRet? source) =>
        source is null ? null : WithBase(source, new RYNToolsFreeFlowResult
        {
            FreeFlowInfo = ConvertToRYN(source.FreeFlowInfo),
        });

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNToolsFreeFlowInfo? ConvertToRYN(ORBIToolsFreeFlowInfo? source) => source is null ? null : new()
    {
        IPAll = source.IPAll,
        IPConnect = source.IPConnect,
        ISFree = source.ISFree,
        CCType = source.CCType,
    };

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNWebViewRet? ConvertToRYN(ORBIWebViewRet? source) =>
        source is null ? null : WithBase(source, new RYNWebViewRet
        {
            MsgType = source.MsgType,
            MsgJsonData = source.MsgJsonData,
            EmbedProgress = source.EmbedProgress,
            EmbedUrl = source.EmbedUrl,
        });

    /// <summary>The SDK's screen type: portrait and landscape stay, anything else is automatic.</summary>
    public static int ConvertToORBI(int screenOrientation) => screenOrientation is 2 or 3 ? screenOrientation : 1;

    /// <summary>The SDK's crash log level: an unknown one is silent.</summary>
    public static int getLevel(int level) => level is >= 1 and <= 5 ? level : 0;

    /// <summary>Reads a verify code or region, which the adapter takes as text and the SDK as a number.</summary>
    /// <exception cref="FormatException">It is no 32-bit number. The message omits the text, which may be a secret.</exception>
    internal static int ParseNumber(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw new FormatException("The text is not a decimal 32-bit integer.");

    private static T WithBase<T>(ORBIBaseRet source, T target) where T : RYNBaseResult
    {
        target.MethodId = (int)ConvertToRYN(source.MethodNameId);
        target.RetCode = source.RetCode;
        target.RetMsg = source.RetMsg;
        target.ThirdCode = source.ThirdCode;
        target.ThirdMsg = source.ThirdMsg;
        target.ExtraJson = source.ExtraJson;
        return target;
    }

    // A failed query carries no list, and its result must still reach the subscriber.
    private static List<TTarget> ConvertAll<TSource, TTarget>(List<TSource>? list, Converter<TSource, TTarget> convert) =>
        list?.ConvertAll(convert) ?? [];
}
