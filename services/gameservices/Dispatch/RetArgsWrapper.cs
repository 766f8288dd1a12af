namespace Quorix.ORBI;

/// <summary>One result as the library delivered it: an <see cref="ORBIMethodNameID"/> and JSON text.</summary>
internal readonly struct RetArgsWrapper
{
    private readonly int methodId;
    private readonly string? retJson;

    public RetArgsWrapper(int methodId, string? retJson) => (this.methodId, this.retJson) = (methodId, retJson);

    public int MethodId => methodId;
    public string? RetJson => retJson;
}
