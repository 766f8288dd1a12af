namespace Quorix;

/// <summary>Tracing. A context names one span of work within a trace.</summary>
public interface IPellumService
{
    /// <summary>Null when the library has none to give.</summary>
    string? GetTraceId();

    /// <summary>Null when the library has none to give.</summary>
    string? CreateContext(string? parentContext, string? privateType);

    void SpanStart(string? context, string? name, string? caller, string? callee);

    /// <summary>Adds a value to the span.</summary>
    void SpanFlush(string? context, string? key, string? value);

    void SpanFinish(string? context, string? errCode, string? errMsg);
}
