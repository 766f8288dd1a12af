using System.Security.Cryptography;
using Quorix.ORBI;

namespace Tava.Platform.Services;

// A context is its trace's id, a hyphen and its span's id. Each step of a span is a line of its own, written as it happens, so
// a span that never finishes is on record too and holds no memory.
internal sealed partial class DesktopCloudCore
{
    private const int TraceIdLength = 32;
    private const int SpanIdLength = 16;

    private readonly Journal traces = new(Path.Combine(dataPath, "cloudcore", "traces.jsonl"));

    /// <summary>Hands over the id of a new trace, which may serve as a parent context.</summary>
    public bool quorixcore_pellum_GetTraceId(byte[] buffer, int length) => HandOver(NewId(TraceIdLength), buffer, length);

    /// <summary>The new context stays in its parent's trace; without a parent it begins one.</summary>
    public bool quorixcore_pellum_CreateContext(string? parentContext, string? privateType, byte[] buffer, int length)
    {
        string trace = string.IsNullOrEmpty(parentContext) ? NewId(TraceIdLength) : parentContext.Split('-')[0];
        string context = $"{trace}-{NewId(SpanIdLength)}";
        if (!HandOver(context, buffer, length))
            return false;

        Record(new() { ["step"] = "create", ["context"] = context, ["parent"] = parentContext, ["type"] = privateType });
        return true;
    }

    public void quorixcore_pellum_SpanStart(string? context, string? name, string? caller, string? callee) =>
        Record(new() { ["step"] = "start", ["context"] = context, ["name"] = name, ["caller"] = caller, ["callee"] = callee });

    public void quorixcore_pellum_SpanFlush(string? context, string? key, string? value) =>
        Record(new() { ["step"] = "value", ["context"] = context, ["key"] = key, ["value"] = Secrets.HideValue(key, value) });

    public void quorixcore_pellum_SpanFinish(string? context, string? errCode, string? errMsg) =>
        Record(new() { ["step"] = "finish", ["context"] = context, ["code"] = errCode, ["message"] = errMsg });

    private static string NewId(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);

    private void Record(OrderedDictionary<string, object?> step) => FileWork.Try(() => traces.Append(step), Warn);
}
