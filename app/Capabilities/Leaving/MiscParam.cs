namespace TavaFramework;

public class MiscParam
{
    public int op;
}
