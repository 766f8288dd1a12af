namespace TavaFramework;

public enum HttpMethod
{
    eGetMethod = 1,
    ePostMethod = 2,
}
