using System.Text;
using Quorix.ORBI;

namespace RYN;

/// <summary>
/// Builds the text form of a record: a line a field, between braces. It is meant for logs, so it holds no secret.
/// </summary>
internal sealed class Dump(string title = "")
{
    private const string LineEnd = ",\n";

    private readonly StringBuilder text = new(title + "{\n");

    public Dump Base(string? dump, string end = LineEnd) => Line("base", dump, end);

    public Dump Field(string name, object? value, string end = LineEnd) =>
        Line(name, value is string words ? Secrets.Hide(words) : value?.ToString(), end);

    public Dump Secret(string name, string? value) => Line(name, string.IsNullOrEmpty(value) ? "" : Secrets.Mask, LineEnd);

    public Dump List(string name, IEnumerable<object?>? elements, string end = LineEnd)
    {
        Line(name, "", end);
        foreach (object? element in elements ?? [])
            text.Append($"[\n{element}\n],\n");
        return this;
    }

    public string End(string trailer = "") => text.Append('}').Append(trailer).ToString();

    private Dump Line(string name, string? value, string end)
    {
        text.Append($" {name}:{value}{end}");
        return this;
    }
}
