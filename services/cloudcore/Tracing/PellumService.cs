using static Quorix.QuorixCoreCommon;

namespace Quorix;

public sealed class PellumService : IPellumService
{
    private const int TextSize = 128;

    public static readonly PellumService Instance = new();

    private PellumService() { }

    public string? GetTraceId() => ReadText(TextSize, Library.quorixcore_pellum_GetTraceId);

    public string? CreateContext(string? parentContext, string? privateType) =>
        ReadText(TextSize, (buffer, size) => Library.quorixcore_pellum_CreateContext(parentContext, privateType, buffer, size));

    public void SpanStart(string? context, string? name, string? caller, string? callee) =>
        Library.quorixcore_pellum_SpanStart(context, name, caller, callee);

    public void SpanFlush(string? context, string? key, string? value) =>
        Library.quorixcore_pellum_SpanFlush(context, key, value);

    public void SpanFinish(string? context, string? errCode, string? errMsg) =>
        Library.quorixcore_pellum_SpanFinish(context, errCode, errMsg);
}
