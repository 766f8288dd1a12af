namespace TavaFramework;

public class ShareParam
{
    /// <summary>The kind of share; its fraction is dropped.</summary>
    public float reqType;

    public string? title;
    public string? desc;
    public string? thumpath;

    /// <summary>Must be set; empty for the usual link.</summary>
    public string? url;

    public string? query;
}
