using Quorix.ORBI;

/// <summary>What a page in the web view tells the application.</summary>
public class WebViewInfo
{
    public string type = "";

    /// <summary>-1 asks the application to quit; 0 or more is a country code.</summary>
    public int webMsg;

    /// <summary>Null unless the text is a JSON object. A member that is missing, or not of its kind, keeps its first value.</summary>
    internal static WebViewInfo? Read(string? json) => JsonText.Parse(json) is IReadOnlyDictionary<string, object?> members
        ? new WebViewInfo
        {
            type = members.GetValueOrDefault(nameof(type)) as string ?? "",
            webMsg = members.GetValueOrDefault(nameof(webMsg)) switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double number and >= int.MinValue and <= int.MaxValue => (int)number,
                _ => 0,
            },
        }
        : null;
}
