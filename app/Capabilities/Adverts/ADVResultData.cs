namespace TavaFramework;

public class ADVResultData
{
    /// <summary>Whether the advert was watched to its end.</summary>
    public bool isEnded;

    public long errCode;
    public string? errMsg;
}
