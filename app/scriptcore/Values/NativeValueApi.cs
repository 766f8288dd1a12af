namespace Ivesta;

/// <summary>The readers and writers of script values. They hold no state and serve every environment.</summary>
public static class NativeValueApi
{
    public static readonly IGetValueFromJs GetValueFromArgument = new GetValueFromArgument();
    public static readonly IGetValueFromJs GetValueFromResult = new GetValueFromResult();
    public static readonly ISetValueToJs SetValueToResult = new SetValueToResult();
    public static readonly ISetValueToJs SetValueToByRefArgument = new SetValueToByRefArgument();
    public static readonly ISetValueToJs SetValueToArgument = new SetValueToArgument();
}
