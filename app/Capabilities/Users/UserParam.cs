namespace TavaFramework;

public class UserParam
{
    public string? uin;
}
