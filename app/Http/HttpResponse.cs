namespace TavaFramework;

public class HttpResponse
{
    public string Content = "";

    /// <summary>The HTTP status; 0 after a failure.</summary>
    public int Code;
}
